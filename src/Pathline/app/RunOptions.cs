namespace Pathline.App;

/// <summary>What the command line asked for. Identical for headless and windowed runs.</summary>
public sealed record RunOptions
{
    public bool Headless { get; init; }
    /// <summary>Stop after this many frames; null runs until the window closes (headless runs need it or a
    /// script). A scripted run without it stops at the script's end.</summary>
    public int? Frames { get; init; }
    public int Seed { get; init; }
    /// <summary>The window's frame-rate cap; 0 runs uncapped (for measuring), null follows the monitor's
    /// refresh rate. Headless runs ignore it.</summary>
    public int? Fps { get; init; }
    /// <summary>The window advances the game a fixed step a frame, however long the frame took, so two window runs
    /// of one script show the same pictures (headless runs always do).</summary>
    public bool FixedStep { get; init; }
    /// <summary>Samples a pixel the window smooths its edges with (0 or 4); null follows the saved setting.
    /// Headless runs ignore it.</summary>
    public int? Msaa { get; init; }
    /// <summary>Folder for preferences, analytics and logs; null means the user's config folder.</summary>
    public string? PrefsDir { get; init; }
    public string? ScriptFile { get; init; }
    public string? RecordFile { get; init; }
    public string? DumpFile { get; init; }
    public string? ScreenshotFile { get; init; }
    /// <summary>Where a window run writes every frame's times when it ends (<c>--frame-log</c>); null writes none.</summary>
    public string? FrameLogFile { get; init; }
    /// <summary>The language of this run (<c>--lang</c>); null speaks the saved or the system's one.</summary>
    public string? Language { get; init; }
    /// <summary>Open the engine demo scene instead of the game.</summary>
    public bool Demo { get; init; }
    /// <summary>The level file the editor opens (the <c>edit</c> command); null runs the game.</summary>
    public string? EditFile { get; init; }
    /// <summary>A level file to check and offer as the game opens (the <c>play</c> command).</summary>
    public string? PlayFile { get; init; }
}
