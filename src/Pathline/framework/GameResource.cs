namespace Pathline.Framework;

/// <summary>Base of the persisted values: each lives in the preferences store under its own key and is woken
/// by the scene's <see cref="GameResourceManager"/>.</summary>
public abstract class GameResource : Asset
{
    protected abstract string PrefsKey { get; }

    /// <summary>Drops every listener; called when the scene that registered them ends.</summary>
    public abstract void ClearEvents();

    /// <summary>Reloads the value from the store, without saving or notifying.</summary>
    public abstract void OnAwake();
}
