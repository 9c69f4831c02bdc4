/*
 * Gives static access to the current scene's money resource; a write is stored, then passed to the
 * listeners.
 */
namespace Pathline.Framework;

/// <summary>The player's money.</summary>
public sealed class Cash : IntResource
{
    protected override string PrefsKey => "PlayerMoney";

    /// <summary>
    /// Callers fail with a null reference before the scene's manager has woken.
    /// </summary>
    private static Cash Resource => GameResourceManager.Cash!;

    public static int Value
    {
        get => Resource.value;
        set => Resource.value = value;
    }

    public static void Register(Action<int> action) => Resource.RegisterListener(action);

    public static void UnRegister(Action<int> action) => Resource.UnRegisterListener(action);
}
