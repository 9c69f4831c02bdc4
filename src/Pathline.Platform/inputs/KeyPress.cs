namespace Pathline.Platform.Inputs;

/// <summary>One key going down, with the modifiers held at that moment. Written as scripts and the
/// recorder write it: modifiers first, joined by '+', such as "Escape", "Ctrl+Q" or "Alt+Enter".</summary>
public readonly record struct KeyPress(KeyCode key, KeyModifiers modifiers = KeyModifiers.None)
{
    private static readonly KeyModifiers[] ModifierOrder = [KeyModifiers.Ctrl, KeyModifiers.Alt, KeyModifiers.Shift];

    public string Name
    {
        get
        {
            var parts = new List<string>();
            foreach (var m in ModifierOrder)
                if (modifiers.HasFlag(m)) parts.Add(m.ToString());
            parts.Add(key.ToString());
            return string.Join('+', parts);
        }
    }

    public override string ToString() => Name;

    /// <summary>A key going down while <paramref name="held"/> are held. A modifier key does not count itself, so
    /// Shift pressed alone is "LeftShift" rather than "Shift+LeftShift".</summary>
    public static KeyPress Down(KeyCode key, KeyModifiers held) => new(key, held & ~ModifierOf(key));

    private static KeyModifiers ModifierOf(KeyCode key) => key switch
    {
        KeyCode.LeftShift or KeyCode.RightShift => KeyModifiers.Shift,
        KeyCode.LeftCtrl or KeyCode.RightCtrl => KeyModifiers.Ctrl,
        KeyCode.LeftAlt or KeyCode.RightAlt => KeyModifiers.Alt,
        _ => KeyModifiers.None,
    };

    /// <summary>Reads a name such as "Ctrl+Q" (names are matched exactly); null when it names no key.</summary>
    public static KeyPress? Parse(string text)
    {
        var parts = text.Split('+');
        var mods = KeyModifiers.None;
        for (int i = 0; i < parts.Length - 1; i++)
        {
            if (!Enum.TryParse(parts[i], ignoreCase: false, out KeyModifiers m) || m == KeyModifiers.None || !Enum.IsDefined(m) || mods.HasFlag(m))
                return null;
            mods |= m;
        }
        string last = parts[^1];
        if (last.Length == 0 || char.IsDigit(last[0]) || !Enum.TryParse(last, ignoreCase: false, out KeyCode key)
            || key == KeyCode.None || !Enum.IsDefined(key))
            return null;
        return new KeyPress(key, mods);
    }

    /// <summary>Every key name a script may use, for error messages.</summary>
    public static string KnownKeys => string.Join(", ", Enum.GetNames<KeyCode>().Skip(1));
}
