/*
 * Forwards static calls to the log of whichever context EngineContext.Current gives at that
 * moment, keeping no state here.
 */
namespace Pathline.Platform.Services;

/// <summary>Game-side logging; silenced when the log is switched off.</summary>
public static class Debug
{
    public static bool logEnabled
    {
        get => EngineContext.Current.Log.enabled;
        set => EngineContext.Current.Log.enabled = value;
    }

    public static void Log(string message) => EngineContext.Current.Log.Game(message);
    /// <summary>
    /// Severity is only this text prefix: GameLog.Game drops warnings and errors like plain
    /// messages.
    /// </summary>
    public static void LogWarning(string message) => EngineContext.Current.Log.Game("warning: " + message);
    public static void LogError(string message) => EngineContext.Current.Log.Game("error: " + message);
}
