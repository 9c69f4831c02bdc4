namespace Pathline.Tests.Desktop;

/// <summary>A test that opens a real window: skipped, saying why, when there is no display to open it on
/// (opening a window without one kills the process instead of failing).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display (DISPLAY is unset): run the tests under xvfb-run -a to include the window test";
    }
}
