using Pathline.Characters;

namespace Pathline.Content;

/// <summary>Shows the white symbol of the character's colour on its head, so that colour is never the only
/// cue. The roster tells the character its colour after the copy is made, so the choice waits for Start.</summary>
public sealed class SymbolBadge : Behaviour
{
    public CharacterPack? character;
    /// <summary>One symbol object per colour, indexed by the colour's value.</summary>
    public GameObject[] symbols = [];

    protected override void Start()
    {
        if (character?.GetInfo() is not { } info) return;
        for (int i = 0; i < symbols.Length; i++) symbols[i].SetActive(i == (int)info.type);
    }
}
