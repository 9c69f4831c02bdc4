namespace Pathline.App;

/// <summary>A button a player can press now: its object's name and where it lies on the screen.</summary>
public sealed record ButtonState(string name, ScreenBox rect);
