using System.Runtime.CompilerServices;

namespace Pathline.Platform.Core;

/// <summary>A static value that belongs to the running game, not to the process: every engine context sees
/// its own, so two games side by side (tests in parallel) never share a singleton. Outside any context it
/// reads as the default and ignores writes.</summary>
public sealed class ContextStatic<T>
{
    private sealed class Box
    {
        public T value = default!;
    }

    private readonly ConditionalWeakTable<EngineContext, Box> boxes = new();

    public T Value
    {
        get => EngineContext.HasCurrent && boxes.TryGetValue(EngineContext.Current, out var box) ? box.value : default!;
        set
        {
            if (EngineContext.HasCurrent) boxes.GetOrCreateValue(EngineContext.Current).value = value;
        }
    }
}
