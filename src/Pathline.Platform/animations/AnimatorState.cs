namespace Pathline.Platform.Animations;

/// <summary>A named state of an animator and the clip it plays.</summary>
[Serializable]
public sealed class AnimatorState(string name, AnimationClip? clip)
{
    public string name = name;
    public AnimationClip? clip = clip;
}
