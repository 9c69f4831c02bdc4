namespace Pathline.Platform;

/// <summary>The vector shapes the host knows how to draw; sprites are drawn, not loaded from files.</summary>
public enum SpriteShape
{
    Rect, RoundedRect, Circle, Ring, Triangle, Square, Diamond, Star, Heart, Hand, Check, Cross,
    Box, Key, Lock, Road, Arrow, Gear, Coin, Person, Play, Sound, Vibrate, Pin,
}

/// <summary>A picture for UI images: a vector shape with its own tint.</summary>
public sealed class Sprite : Asset
{
    public SpriteShape shape;
    public Color tint = Color.white;

    public Sprite() { }
    public Sprite(string name, SpriteShape shape) { this.name = name; this.shape = shape; }
    public Sprite(string name, SpriteShape shape, Color tint) : this(name, shape) { this.tint = tint; }
}
