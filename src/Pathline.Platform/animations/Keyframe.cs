namespace Pathline.Platform.Animations;

/// <summary>One key of a curve: a value at a time with incoming and outgoing slopes.</summary>
[Serializable]
public struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
{
    public float time = time;
    public float value = value;
    public float inTangent = inTangent;
    public float outTangent = outTangent;
}
