namespace Pathline.Platform.Animations;

/// <summary>Moves to <see cref="to"/> whenever the bool parameter holds <see cref="value"/>
/// (from <see cref="from"/>, or from any state when it is empty).</summary>
[Serializable]
public sealed class AnimatorTransition(string from, string to, string parameter, bool value)
{
    public string from = from;
    public string to = to;
    public string parameter = parameter;
    public bool value = value;
}
