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

/// <summary>A click is a press and a release inside the button's rectangle, with nothing drawn over it
/// that catches the pointer. A copy keeps the template's listeners, pointing into the copy where they pointed
/// into the template.</summary>
public sealed class Button : Behaviour
{
    public bool interactable = true;
    /// <summary>The main button of its panel: Enter and Space press it unless the keyboard or the pointer
    /// picked another.</summary>
    public bool isDefault;
    public ButtonClickedEvent onClick = new();

    /// <summary>True between a press on this button and the release.</summary>
    [field: NonSerialized] public bool isPressed { get; internal set; }

    /// <summary>True while a free pointer (no button held) rests over this button and nothing above it.</summary>
    [field: NonSerialized] public bool isHovered { get; internal set; }
}
