using Pathline.Characters;
using Pathline.Path;

namespace Pathline.Tutorial;

/// <summary>The demonstration of a suitable path with a guiding hand. Until the tutorial content exists it
/// shows nothing; the game already calls it where a demonstration starts, stops and is switched off.</summary>
public class TutorialLine : GeometricFormula
{
    public bool IsStopped { get; private set; }
    public bool IsSwitchedOff { get; private set; }

    public virtual void StartMove(ColorEnum startColor, ColorEnum endColor, bool isAgain) { }

    public virtual void StopTutorial() => IsStopped = true;

    public virtual void DeavtiveObject() => IsSwitchedOff = true;
}
