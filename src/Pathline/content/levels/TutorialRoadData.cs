using Pathline.Characters;

namespace Pathline.Content.Levels;

/// <summary>A demonstration path through its handles, suited to a character of <see cref="from"/>'s colour
/// going to <see cref="to"/>'s.</summary>
public sealed record TutorialRoadData(string name, ColorEnum from, ColorEnum to, IReadOnlyList<Vector2> handles);
