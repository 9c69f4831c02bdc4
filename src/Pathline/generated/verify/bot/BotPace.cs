namespace Pathline.Generated.Verify.Bot;

/// <summary>How fast a character walks, as the bot learns it by watching: before it has seen a walk it allows
/// for anything from the catalogue's walking speed to twice that; after, for a little either side of what it saw.</summary>
public sealed class BotPace
{
    private const float Margin = 0.15f;
    private float _seen;
    private int _lastFrame = -1;
    private Vector3 _lastAt;

    public float Slowest => _seen > 0 ? _seen * (1 - Margin) : TimingBot.WalkSpeed;
    public float Fastest => _seen > 0 ? _seen * (1 + Margin) : TimingBot.WalkSpeed * 2;

    /// <summary>Takes in one more look at the character; two looks in a row while it walks give a pace.</summary>
    public void Watch(BotCharacter? before, BotCharacter? now, int frame)
    {
        if (now is not { walking: true, alive: true } || before is not { walking: true } || before.color != now.color)
        {
            _lastFrame = -1;
            return;
        }
        if (_lastFrame >= 0 && frame > _lastFrame)
        {
            float pace = Vector3.Distance(_lastAt, now.at) / ((frame - _lastFrame) * Engine.FixedStep);
            // A walk slows where its path turns; the steady pace is the one that counts.
            _seen = Math.Max(_seen * 0.9f, pace);
        }
        _lastFrame = frame;
        _lastAt = now.at;
    }
}
