namespace Pathline.Editor;

/// <summary>A line the checks have about the level, and the item it concerns when there is one (a click on
/// the line selects it).</summary>
public sealed record CheckMessage(string Text, ItemRef? Item);
