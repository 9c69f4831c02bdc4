using Pathline.Characters;
using Pathline.Traffic;

namespace Pathline.Tutorial;

/// <summary>One candidate demonstration path: a road laid out in the level world for the hand to trace, and
/// the colour pair it suits (the character stands at <see cref="startColor"/>'s station and walks to
/// <see cref="endColor"/>'s target).</summary>
[Serializable]
public sealed class TutorialRoadClass
{
    public ColorEnum startColor;
    public ColorEnum endColor;
    public VehicleRoad? road;

    public bool Suits(ColorEnum start, ColorEnum end) => startColor == start && endColor == end;
}
