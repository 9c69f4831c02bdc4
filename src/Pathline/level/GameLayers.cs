namespace Pathline.Level;

/// <summary>The physics layers of the game's own objects.</summary>
public static class GameLayers
{
    /// <summary>The ground the player draws on: the only layer path input casts its rays against.</summary>
    public const int Ground = 8;
}
