namespace Pathline.Platform.Collision;

/// <summary>Layer numbers the game uses.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ground = 8;
    public const int UI = 5;
}
