namespace Pathline.Platform;

/// <summary>The pointer state of the current frame. The host turns its device events into this,
/// so a press and a release that fall between two frames still reach the game.</summary>
public sealed class InputSystem
{
    public PointerState Pointer { get; private set; }

    /// <summary>Sets the state for the frame about to run.</summary>
    public void Feed(PointerState state) => Pointer = state;
}
