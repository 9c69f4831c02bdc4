namespace Pathline.Platform.Inputs;

/// <summary>Static access to the screen size (pixels) and the sleep timeout of the current context.</summary>
public static class Screen
{
    public static int width => EngineContext.Current.ScreenWidth;
    public static int height => EngineContext.Current.ScreenHeight;
    /// <summary>Whether the window fills its monitor (borderless); the host follows it and keeps it for the next run.</summary>
    public static bool fullScreen
    {
        get => EngineContext.Current.FullScreen;
        set => EngineContext.Current.FullScreen = value;
    }

    public static int sleepTimeout
    {
        get => EngineContext.Current.SleepTimeout;
        set => EngineContext.Current.SleepTimeout = value;
    }
}
