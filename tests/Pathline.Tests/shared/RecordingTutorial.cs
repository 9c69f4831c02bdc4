using Pathline.Characters;
using Pathline.Tutorial;

namespace Pathline.Tests.Shared;

/// <summary>A tutorial line that remembers which demonstrations the roster asked for and how often path input stopped it.</summary>
internal sealed class RecordingTutorial : TutorialLine
{
    public readonly List<(ColorEnum start, ColorEnum end, bool isAgain)> moves = new();
    public int stops;

    public override void StartMove(ColorEnum startColor, ColorEnum endColor, bool isAgain) =>
        moves.Add((startColor, endColor, isAgain));

    public override void StopTutorial() => stops++;
}
