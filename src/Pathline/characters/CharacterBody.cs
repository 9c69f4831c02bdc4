namespace Pathline.Characters;

/// <summary>The parts of one character model that the character's behaviour drives: the living and the dead
/// model with their colour slots, the waiting marker, the carry markers and the colour symbols.
/// Every look of the figure carries one, so a change of look hands the character the same parts again.</summary>
public sealed class CharacterBody : Behaviour
{
    public GameObject? aliveObject;
    public GameObject? deathObject;
    public MeshRenderer? meshAlive;
    public MeshRenderer? meshDead;
    public GameObject? indicatorObject;
    public Transform[] pickPos_list = [];
    /// <summary>One symbol object per colour, indexed by the colour's value.</summary>
    public GameObject[] symbols = [];

    /// <summary>Shows the white symbol of <paramref name="colour"/>, so that colour is never the only cue.</summary>
    public void ShowSymbol(ColorEnum colour)
    {
        for (int i = 0; i < symbols.Length; i++) symbols[i].SetActive(i == (int)colour);
    }
}
