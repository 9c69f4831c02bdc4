namespace Pathline.Platform.Animations;

/// <summary>A call made when playback passes a time of the clip.</summary>
public sealed class AnimationEvent(float time, Action<GameObject> call)
{
    public float time { get; } = time;
    public Action<GameObject> call { get; } = call;
}
