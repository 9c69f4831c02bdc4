namespace Pathline.Tutorial;

/// <summary>A numbered spot a level world marks on its demonstration path: the label <see cref="text"/> pops
/// up when the hand passes <see cref="point"/>.</summary>
[Serializable]
public sealed class HandPointSpot
{
    public string text = "";
    public Transform? point;
}
