namespace Pathline.Framework;

/// <summary>The level number that picks the level scene at boot. Play never advances it; the level played is
/// chosen by the level controller's own number.</summary>
public sealed class LevelNumber : IntResource
{
    protected override string PrefsKey => "LN";

    public static int Value
    {
        get => GameResourceManager.Instance!.levelNumber!.value;
        set => GameResourceManager.Instance!.levelNumber!.value = value;
    }
}
