using System.Text.Json;

namespace Pathline.Content.Snapshot;

/// <summary>What the game's snapshot sections share: finding a component in the active scene and writing
/// values that may be missing as JSON null, so a scene without the object never breaks a dump.</summary>
internal static class SectionJson
{
    /// <summary>The first component of this type on any object of the active scene, active or not.</summary>
    public static T? Find<T>(EngineContext ctx) where T : class
    {
        foreach (var go in ctx.Scenes.Active.AllObjects())
            if (go.GetComponent<T>() is { } found) return found;
        return null;
    }

    public static void Number(Utf8JsonWriter w, string name, int? value)
    {
        if (value is { } v) w.WriteNumber(name, v);
        else w.WriteNull(name);
    }

    public static void Number(Utf8JsonWriter w, string name, float? value)
    {
        if (value is { } v) w.WriteNumber(name, v);
        else w.WriteNull(name);
    }

    public static void Bool(Utf8JsonWriter w, string name, bool? value)
    {
        if (value is { } v) w.WriteBoolean(name, v);
        else w.WriteNull(name);
    }

    public static void String(Utf8JsonWriter w, string name, string? value)
    {
        if (value is not null) w.WriteString(name, value);
        else w.WriteNull(name);
    }
}
