namespace Pathline.App;

/// <summary>One entry of an input script: what happens on frame <see cref="Frame"/> (counted from 0, the
/// first frame of the run). A position is either a ground point (<see cref="World"/>, x and z at y = 0) or a
/// screen point (<see cref="Screen"/>, pixels from the top-left, y down); doubles keep recorded positions exact.</summary>
public sealed record ScriptEntry(int Index, int Frame)
{
    public PointerPhase Pointer { get; init; }
    public Vector2? World { get; init; }
    public (double x, double y)? Screen { get; init; }
    /// <summary>Keys that go down on this frame, in order.</summary>
    public IReadOnlyList<KeyPress> Keys { get; init; } = [];
    /// <summary>Files dropped onto the window on this frame, as paths.</summary>
    public IReadOnlyList<string> Drops { get; init; } = [];
    /// <summary>Wheel notches turned on this frame, positive away from the user.</summary>
    public float? Wheel { get; init; }
    /// <summary>Whether the right button is down from this frame on.</summary>
    public bool? Right { get; init; }
    /// <summary>Name of a UI object to press on this frame and release on the next.</summary>
    public string? Click { get; init; }
    /// <summary>Seconds this frame lasts, instead of the host's or the fixed step.</summary>
    public float? Dt { get; init; }
    /// <summary>Screen size in pixels from this frame on.</summary>
    public (int width, int height)? Size { get; init; }
    /// <summary>Lines the recorded run logged about its input on this frame; a replay logs them again.</summary>
    public IReadOnlyList<string> Notes { get; init; } = [];

    /// <summary>The last frame this entry acts on: a click releases one frame after its press.</summary>
    public int LastFrame => Click is null ? Frame : Frame + 1;
}
