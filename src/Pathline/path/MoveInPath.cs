namespace Pathline.Path;

/// <summary>A path follower on game time: it slows with the time scale (vehicles).</summary>
public sealed class MoveInPath : PathFollower
{
    protected override float FrameTime => Time.deltaTime;
}
