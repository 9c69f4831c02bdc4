namespace Pathline.Path;

/// <summary>A path follower on real time: it keeps its speed while the player's drawing slows the world
/// (characters, the tutorial demonstration).</summary>
public sealed class MoveInPath_unScale : PathFollower
{
    protected override float FrameTime => Time.unscaledDeltaTime;

    public int GetPointIndex() => pointIndex;

    /// <summary>The current destination; only meaningful once a walk with points has started.</summary>
    public Vector3 GetPoint() => pathPoints[pointIndex];
}
