namespace Pathline.Platform.Core;

/// <summary>The run as a whole: whether it is paused, whether its window has the focus, and the request to quit.</summary>
public static class Application
{
    private static EngineContext Ctx => EngineContext.Current;

    /// <summary>While paused, frames run only the user interface and the behaviours that ask to update
    /// while paused: no clock, routine, animation, contact or other update moves.</summary>
    public static bool isPaused
    {
        get => Ctx.Paused;
        set => Ctx.Paused = value;
    }

    /// <summary>False while the window is in the background; headless runs always have the focus.</summary>
    public static bool isFocused => Ctx.Focused;

    /// <summary>True in a run without a window, at the fixed step: work handed to another thread is waited for
    /// where it is needed, so the same input plays the same frames every time.</summary>
    public static bool isHeadless => Ctx.Headless;

    /// <summary>Ends the run after this frame. Nothing is asked: progress is saved as it is made.</summary>
    public static void Quit() => Ctx.QuitRequested = true;

    /// <summary>Asked when the user closes the window or presses Ctrl+Q: false keeps the run going (the game
    /// asks its own question first and calls <see cref="Quit"/> when the answer is yes). Null lets every close through.</summary>
    public static Func<bool>? wantsToQuit
    {
        get => Ctx.QuitGuard;
        set => Ctx.QuitGuard = value;
    }

    /// <summary>The window's title; the host shows it as it changes.</summary>
    public static string windowTitle
    {
        get => Ctx.WindowTitle;
        set => Ctx.WindowTitle = value;
    }
}
