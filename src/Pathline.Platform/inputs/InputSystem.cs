namespace Pathline.Platform.Inputs;

/// <summary>The pointer state and the keys pressed in the current frame. The host turns its device events
/// into this, so a press and a release that fall between two frames still reach the game.</summary>
public sealed class InputSystem
{
    /// <summary>The pointer of the current frame in the engine's screen space: pixels from the bottom-left, y up.</summary>
    public PointerState Pointer { get; private set; }

    /// <summary>Keys that went down since the previous frame, in the order they were pressed.</summary>
    public IReadOnlyList<KeyPress> Keys { get; private set; } = [];

    /// <summary>Sets the pointer for the frame about to run, given from the top-left of a screen
    /// <paramref name="screenHeight"/> pixels tall.</summary>
    public void Feed(PointerState state, int screenHeight)
    {
        state.position = ScreenSpace.FlipY(state.position, screenHeight);
        Pointer = state;
    }

    /// <summary>Files dropped onto the window since the previous frame, as full paths, in the order given.</summary>
    public IReadOnlyList<string> DroppedFiles { get; private set; } = [];

    /// <summary>Sets the keys for the frame about to run.</summary>
    public void FeedKeys(IReadOnlyList<KeyPress> keys) => Keys = keys;

    /// <summary>Sets the files dropped for the frame about to run.</summary>
    public void FeedDrops(IReadOnlyList<string> files) => DroppedFiles = files;

    public bool WasPressed(KeyPress press)
    {
        foreach (var k in Keys)
            if (k == press) return true;
        return false;
    }
}
