namespace Pathline.Skins;

/// <summary>Shows the skin model this manager must show, hung under its object in place of the placeholder
/// model, and swaps it whenever the current skin is written.</summary>
public abstract class PlayerSkinManager : Behaviour
{
    /// <summary>Told of each new model once it hangs under the manager, so the owner can take its parts.</summary>
    [NonSerialized] public Action<PlayerSkin>? skinShown;

    /// <summary>The skin model now shown under this manager.</summary>
    [NonSerialized] public PlayerSkin? playerSkin;

    public Animator? Anim => playerSkin?.Anim;

    /// <summary>The skin template this manager must show.</summary>
    public abstract PlayerSkin? CurrentSkin { get; }

    protected override void Start()
    {
        playerSkin = FindPlaceholder(gameObject);
        PlayerSkinsHolder.Register(OnSkinChanged);
        OnSkinChanged(null);
    }

    /// <summary>Replaces the shown model by a fresh copy of <see cref="CurrentSkin"/>, even when it is the same skin.
    /// Without a current skin (no skin reads as selected) the model shown stays, so the characters never vanish.</summary>
    public virtual void OnSkinChanged(PlayerSkin? skin)
    {
        if (CurrentSkin is not { } template) return;
        if (playerSkin is not null) DestroyImmediate(playerSkin.gameObject);
        PlayerSkin copy = Instantiate(template, transform);
        copy.gameObject.SetActive(true);
        playerSkin = copy;
        skinShown?.Invoke(copy);
    }

    private static PlayerSkin? FindPlaceholder(GameObject go)
    {
        if (go.GetComponent<PlayerSkin>() is { } own) return own;
        foreach (var child in go.transform.Children)
        {
            if (!child.gameObject.activeSelf) continue;
            if (FindPlaceholder(child.gameObject) is { } found) return found;
        }
        return null;
    }
}
