using Pathline.Content.Snapshot;

namespace Pathline.Generated.Verify.Bot;

/// <summary>The character the player leads now, as the snapshot shows it.</summary>
public sealed record BotCharacter(string color, Vector3 at, bool alive, bool active, bool walking, int carrying)
{
    /// <summary>Standing still in play, ready for a stroke.</summary>
    public bool Ready => alive && active && !walking;

    internal static BotCharacter Of(CharacterState c) => new(c.color ?? "", c.position, c.alive, c.active, c.walking, c.carrying);
}
