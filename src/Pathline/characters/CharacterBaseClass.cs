namespace Pathline.Characters;

/// <summary>The authored settings of one colour in a level world.</summary>
[Serializable]
public sealed class CharacterBaseClass
{
    public ColorEnum type = ColorEnum.blue;
    public Material? colorMat;
    public Material? deadMat;
    /// <summary>Colour of the drawn line and the drawing trail while a character of this colour is current.</summary>
    public Color colorLine;
    /// <summary>Markers; only the first is used.</summary>
    public Transform[] station = [];
}
