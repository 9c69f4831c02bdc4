namespace Pathline.Content;

/// <summary>The UI pictures: vector shapes the host draws.</summary>
public sealed class Sprites
{
    public Sprite Panel { get; } = new("panel", SpriteShape.RoundedRect);
    public Sprite Circle { get; } = new("circle", SpriteShape.Circle);
    public Sprite Heart { get; } = new("heart", SpriteShape.Heart);
    public Sprite Person { get; } = new("person", SpriteShape.Person);
    public Sprite Box { get; } = new("box", SpriteShape.Box);
    public Sprite Lock { get; } = new("lock", SpriteShape.Lock);
    public Sprite Road { get; } = new("road", SpriteShape.Road);
    public Sprite Hand { get; } = new("hand", SpriteShape.Hand);
    public Sprite Check { get; } = new("check", SpriteShape.Check);
    public Sprite Cross { get; } = new("cross", SpriteShape.Cross);
    public Sprite Coin { get; } = new("coin", SpriteShape.Coin);
    public Sprite Empty { get; } = new("empty", SpriteShape.Circle, new Color(1, 1, 1, 0.3f));
}
