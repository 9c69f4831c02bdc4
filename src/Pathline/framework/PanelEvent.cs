namespace Pathline.Framework;

/// <summary>A show/hide pair driving one panel. The flag alone makes showing and hiding alternate; the first
/// registered listener of each kind wins.</summary>
public abstract class PanelEvent : GameEventBase
{
    public Action? showListener;
    public Action? hideListener;

    public override bool runOnce => true;

    public override bool hasListener => showListener is not null || hideListener is not null;

    /// <summary>Forgets the listeners and the flag without calling the hide listener.</summary>
    public override void Clear()
    {
        isActive = false;
        showListener = null;
        hideListener = null;
    }

    public virtual void Show()
    {
        if (isActive) return;
        showListener?.Invoke();
        isActive = true;
    }

    public virtual void Hide()
    {
        if (!isActive) return;
        hideListener?.Invoke();
        isActive = false;
    }

    public void RegisterShowListener(Action action)
    {
        if (showListener is not null) return;
        showListener = action;
        RegisterToGameEventCollector(this);
    }

    public void RegisterHideListener(Action action)
    {
        if (hideListener is not null) return;
        hideListener = action;
        RegisterToGameEventCollector(this);
    }
}
