using Pathline.Characters;

namespace Pathline.Level;

/// <summary>Marks a target volume with the colour it accepts.</summary>
public sealed class WorldHelper_Color : Behaviour
{
    public ColorEnum colorType;
}
