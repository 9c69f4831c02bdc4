namespace Pathline.App;

/// <summary>The keys that belong to the run rather than to a scene, heard everywhere (the loading cover and
/// the pause card included): Ctrl+Q quits, F11 and Alt+Enter (either Enter) switch full screen on and off, F3
/// shows or hides the frame times.</summary>
public static class RunKeys
{
    public static readonly KeyPress Quit = new(KeyCode.Q, KeyModifiers.Ctrl);
    public static readonly KeyPress FullScreen = new(KeyCode.F11);
    public static readonly KeyPress FullScreenAlt = new(KeyCode.Enter, KeyModifiers.Alt);
    public static readonly KeyPress FullScreenAltKeypad = new(KeyCode.KeypadEnter, KeyModifiers.Alt);
    public static readonly KeyPress FrameStats = new(KeyCode.F3);

    public static void Apply(EngineContext ctx, IReadOnlyList<KeyPress> keys)
    {
        foreach (var key in keys)
        {
            if (key == Quit) ctx.AskToQuit();
            else if (key == FullScreen || key == FullScreenAlt || key == FullScreenAltKeypad) ctx.FullScreen = !ctx.FullScreen;
            else if (key == FrameStats) ctx.ShowFrameStats = !ctx.ShowFrameStats;
        }
    }
}
