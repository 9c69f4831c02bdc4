using Pathline.Characters;
using Pathline.Tutorial;

namespace Pathline.Tests.Path;

/// <summary>A tutorial line that remembers which demonstrations the roster asked for.</summary>
internal sealed class RecordingTutorial : TutorialLine
{
    public readonly List<(ColorEnum start, ColorEnum end, bool isAgain)> moves = new();

    public override void StartMove(ColorEnum startColor, ColorEnum endColor, bool isAgain) =>
        moves.Add((startColor, endColor, isAgain));
}
