namespace Pathline.Platform.UI;

/// <summary>Listeners called when a button is clicked, in the order added. A copy of the button gets the
/// listeners bound to the template, re-pointed at the copied objects they were bound to.</summary>
[Serializable]
public sealed class ButtonClickedEvent
{
    private readonly List<Action> _listeners = new();

    public void AddListener(Action a) => _listeners.Add(a);

    /// <summary>Removes the last occurrence of <paramref name="a"/>; nothing when it was never added.</summary>
    public void RemoveListener(Action a)
    {
        int i = _listeners.LastIndexOf(a);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => _listeners.Clear();
    public int Count => _listeners.Count;

    public void Invoke()
    {
        foreach (var a in _listeners.ToArray()) a();
    }
}
