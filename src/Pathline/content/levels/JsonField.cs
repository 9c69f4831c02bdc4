using System.Globalization;
using System.Text.Json;

namespace Pathline.Content.Levels;

/// <summary>A value of a level file with the path that leads to it ("roads[1].handles[0]"), so every fault
/// can name its field. Reading a field that is missing or of the wrong type throws a
/// <see cref="LevelFileException"/>.</summary>
internal readonly struct JsonField(string file, string path, JsonElement value)
{
    public string File => file;
    public string Path => path;
    public JsonElement Value => value;

    public LevelFileException Fault(string fault) => new(file, path, fault);

    public JsonField Child(string name)
    {
        var sub = Sub(name);
        if (value.ValueKind != JsonValueKind.Object) throw Fault("must be an object");
        if (!value.TryGetProperty(name, out var v)) throw new LevelFileException(file, sub, "is missing");
        return new JsonField(file, sub, v);
    }

    public JsonField? Optional(string name)
    {
        if (value.ValueKind != JsonValueKind.Object) throw Fault("must be an object");
        return value.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null ? new JsonField(file, Sub(name), v) : null;
    }

    /// <summary>Rejects names this version does not know, so a misspelt field is not silently dropped.</summary>
    public void OnlyKnown(params string[] names)
    {
        foreach (var p in value.EnumerateObject())
            if (Array.IndexOf(names, p.Name) < 0)
                throw new LevelFileException(file, Sub(p.Name), $"is not a field of this file (known: {string.Join(", ", names)})");
    }

    public List<JsonField> Items()
    {
        if (value.ValueKind != JsonValueKind.Array) throw Fault("must be a list");
        int count = value.GetArrayLength();
        if (count > LevelLimits.Items) throw Fault($"has {count} items, but a list in a level file holds at most {LevelLimits.Items}");
        var list = new List<JsonField>();
        int i = 0;
        foreach (var item in value.EnumerateArray()) list.Add(new JsonField(file, $"{path}[{i++}]", item));
        return list;
    }

    public string String()
    {
        if (value.ValueKind != JsonValueKind.String) throw Fault("must be a text in quotes");
        return value.GetString()!;
    }

    public float Number()
    {
        // Read as single precision directly, so a written 1.6 comes back as exactly the float 1.6f.
        if (value.ValueKind != JsonValueKind.Number) throw Fault("must be a number");
        if (!value.TryGetSingle(out float f) || !float.IsFinite(f)) throw Fault("is a number too large to hold");
        return f;
    }

    /// <summary>A number no further than <paramref name="reach"/> from 0.</summary>
    public float Number(float reach)
    {
        float f = Number();
        if (Math.Abs(f) > reach) throw Fault(string.Create(CultureInfo.InvariantCulture, $"is {f}, outside the level's world (-{reach} to {reach})"));
        return f;
    }

    public int Int()
    {
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i)) return i;
        bool whole = value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double d) && Math.Abs(d) > int.MaxValue && Math.Floor(d) == d;
        throw Fault(whole ? "is a whole number too large to hold" : "must be a whole number");
    }

    /// <summary>A whole number no larger than <paramref name="max"/>.</summary>
    public int Int(int max)
    {
        int i = Int();
        if (i > max) throw Fault(string.Create(CultureInfo.InvariantCulture, $"is {i}, but must be at most {max}"));
        return i;
    }

    public bool Bool()
    {
        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Fault("must be true or false");
        return value.GetBoolean();
    }

    /// <summary>A ground point written [x, z], within the level's world (<see cref="LevelLimits.Reach"/>).</summary>
    public Vector2 Point()
    {
        var items = value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2 ? Items() : [];
        if (items.Count != 2) throw Fault("must be a ground point [x, z]");
        return new Vector2(items[0].Number(LevelLimits.Reach), items[1].Number(LevelLimits.Reach));
    }

    public List<Vector2> Points() => Items().Select(i => i.Point()).ToList();

    /// <summary>One of the names of <typeparamref name="T"/>, spelled exactly.</summary>
    public T Enum<T>(string what, IEnumerable<T>? allowed = null) where T : struct, System.Enum
    {
        string text = String();
        var names = (allowed ?? System.Enum.GetValues<T>()).Select(v => v.ToString()).ToList();
        if (!names.Contains(text, StringComparer.Ordinal))
            throw Fault($"unknown {what} \"{text}\" (one of: {string.Join(", ", names)})");
        return System.Enum.Parse<T>(text);
    }

    private string Sub(string name) => path.Length == 0 ? name : path + "." + name;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{file}:{path}");
}
