namespace Pathline.Platform.Services;

/// <summary>The scope of a batch of preference writes; disposing it more than once ends it once.</summary>
public sealed class PrefsBatch(Action? end) : IDisposable
{
    private Action? _end = end;

    public void Dispose()
    {
        Action? end = _end;
        _end = null;
        end?.Invoke();
    }
}
