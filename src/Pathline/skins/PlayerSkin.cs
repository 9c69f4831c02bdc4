namespace Pathline.Skins;

/// <summary>A look of the characters: the skin item on the root of an alternative toy figure.</summary>
public sealed class PlayerSkin : Skin
{
    public const string SkinType = "skin";

    [NonSerialized] private Animator? anim;

    public override string skinType => SkinType;

    /// <summary>The animator of this figure.</summary>
    public Animator? Anim => anim ??= GetComponent<Animator>();

    protected override void Awake() => anim = GetComponent<Animator>();

    /// <summary>Selects the skin and makes it the one every character wears.</summary>
    public override void Select()
    {
        base.Select();
        PlayerSkinsHolder.CurrentSkin = this;
    }
}
