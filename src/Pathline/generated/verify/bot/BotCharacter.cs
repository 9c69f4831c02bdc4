using System.Text.Json;

namespace Pathline.Generated.Verify.Bot;

/// <summary>The character the player leads now, as the snapshot shows it.</summary>
public sealed record BotCharacter(string color, Vector3 at, bool alive, bool active, bool walking, int carrying)
{
    /// <summary>Standing still in play, ready for a stroke.</summary>
    public bool Ready => alive && active && !walking;

    internal static BotCharacter Read(JsonElement c) => new(
        c.GetProperty("color").GetString() ?? "", BotView.Point(c.GetProperty("position")),
        c.GetProperty("alive").GetBoolean(), c.GetProperty("active").GetBoolean(),
        c.GetProperty("walking").GetBoolean(), c.GetProperty("carrying").GetInt32());
}
