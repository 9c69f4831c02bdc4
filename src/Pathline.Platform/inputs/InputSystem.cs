namespace Pathline.Platform.Inputs;

/// <summary>The pointer state and the keys pressed in the current frame. The host turns its device events
/// into this, so a press and a release that fall between two frames still reach the game.</summary>
public sealed class InputSystem
{
    public PointerState Pointer { get; private set; }

    /// <summary>Keys that went down since the previous frame, in the order they were pressed.</summary>
    public IReadOnlyList<KeyPress> Keys { get; private set; } = [];

    /// <summary>Sets the pointer for the frame about to run.</summary>
    public void Feed(PointerState state) => Pointer = state;

    /// <summary>Sets the keys for the frame about to run.</summary>
    public void FeedKeys(IReadOnlyList<KeyPress> keys) => Keys = keys;

    public bool WasPressed(KeyPress press)
    {
        foreach (var k in Keys)
            if (k == press) return true;
        return false;
    }
}
