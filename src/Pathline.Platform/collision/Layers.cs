namespace Pathline.Platform.Collision;

/// <summary>The layer numbers the engine reserves; a game numbers its own layers from 8 up.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;
}
