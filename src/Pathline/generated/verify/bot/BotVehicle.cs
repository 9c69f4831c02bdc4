namespace Pathline.Generated.Verify.Bot;

/// <summary>A vehicle on the screen: its kind, which a player tells by its look, and where it is. From the kind
/// the bot knows what a player learns after a few levels: how fast it drives and how long it is.</summary>
public sealed record BotVehicle(string kind, Vector3 at)
{
    /// <summary>Full-speed pace and length of each kind; a kind the bot has never seen counts as the fastest
    /// and the longest.</summary>
    private static readonly Dictionary<string, (float speed, float length)> Kinds = new()
    {
        ["Car"] = (7.5f, 1.5f),
        ["Van"] = (6.5f, 1.9f),
        ["Truck"] = (5.5f, 2.8f),
    };

    public float Speed => Kinds.TryGetValue(kind, out var k) ? k.speed : 7.5f;
    public float HalfLength => (Kinds.TryGetValue(kind, out var k) ? k.length : 2.8f) / 2;
}
