namespace Pathline.App;

/// <summary>What the pointer does in one scripted frame. A pointer is held from its press until its release.</summary>
public enum PointerPhase
{
    /// <summary>No pointer action: the pointer stays where it was, held or not.</summary>
    None,
    /// <summary>Pressed this frame (and held).</summary>
    Down,
    /// <summary>Held, possibly moving.</summary>
    Held,
    /// <summary>Released this frame.</summary>
    Up,
    /// <summary>Moves with the button up.</summary>
    Move,
    /// <summary>Pressed and released within the frame.</summary>
    Tap,
}
