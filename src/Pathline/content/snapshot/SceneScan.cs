using System.Text.Json;

namespace Pathline.Content.Snapshot;

/// <summary>For sections that list many objects: every component of a type in the active scene, and points as [x, y, z].</summary>
internal static class SceneScan
{
    /// <summary>Every component of type <typeparamref name="T"/> in the active scene, active or not, in
    /// hierarchy order. Empty when there is no scene.</summary>
    public static List<T> All<T>(EngineContext ctx) where T : class
    {
        var found = new List<T>();
        var scene = ctx.Scenes.Active;
        if (scene is null) return found;
        foreach (var go in scene.AllObjects())
        {
            var c = go.GetComponent<T>();
            if (c is not null) found.Add(c);
        }
        return found;
    }

    /// <summary>Writes [x, y, z].</summary>
    public static void Point(Utf8JsonWriter w, Vector3 p)
    {
        w.WriteStartArray();
        w.WriteNumberValue(p.X);
        w.WriteNumberValue(p.Y);
        w.WriteNumberValue(p.Z);
        w.WriteEndArray();
    }

    /// <summary>Writes a named [x, y, z], or null when there is no object to place.</summary>
    public static void Point(Utf8JsonWriter w, string name, Transform? t)
    {
        w.WritePropertyName(name);
        if (t is null) w.WriteNullValue();
        else Point(w, t.position);
    }
}
