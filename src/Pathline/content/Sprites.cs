using Pathline.Content.Kit;

namespace Pathline.Content;

/// <summary>The UI sprites: the icons of <see cref="Icons"/>, named and tinted.</summary>
public sealed class Sprites
{
    private readonly Dictionary<VectorPicture, Sprite> _byPicture = [];

    public Sprite Panel { get; } = new("panel", Icons.Panel);
    public Sprite Circle { get; } = new("circle", Icons.Circle);
    public Sprite Heart { get; } = new("heart", Icons.Heart);
    public Sprite HeartOutline { get; } = new("heartOutline", Icons.HeartOutline);
    public Sprite Person { get; } = new("person", Icons.Person);
    public Sprite Box { get; } = new("box", Icons.Box);
    public Sprite Lock { get; } = new("lock", Icons.Lock);
    public Sprite Road { get; } = new("road", Icons.Road);
    public Sprite Hand { get; } = new("hand", Icons.Hand);
    public Sprite Check { get; } = new("check", Icons.Check);
    public Sprite Cross { get; } = new("cross", Icons.Cross);
    public Sprite Coin { get; } = new("coin", Icons.Coin);
    public Sprite Empty { get; } = new("empty", Icons.Circle, new Color(1, 1, 1, 0.3f));

    /// <summary>The run's one untinted sprite of an icon, so a new button needs no field here.</summary>
    public Sprite Of(VectorPicture picture)
    {
        if (!_byPicture.TryGetValue(picture, out var sprite))
        {
            sprite = new Sprite(picture.Name, picture);
            _byPicture[picture] = sprite;
        }
        return sprite;
    }
}
