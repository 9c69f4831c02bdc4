namespace Pathline.Content.Levels;

/// <summary>Something that only dresses the town: a tree (with a size), a bush, or a lawn (with its width
/// and depth in <see cref="area"/>).</summary>
public sealed record DecorData(string kind, Vector2 at, float size = 1f, Vector2 area = default)
{
    public const string Tree = "tree";
    public const string Bush = "bush";
    public const string Lawn = "lawn";
    public static readonly string[] Kinds = [Tree, Bush, Lawn];
}
