namespace Pathline.Platform.Rendering;

/// <summary>A picture for UI images: a vector picture with its own tint; sprites are drawn, not loaded
/// from files. Without a picture the image is a plain rectangle.</summary>
public sealed class Sprite : Asset
{
    public VectorPicture? picture;
    public Color tint = Color.white;

    public Sprite() { }
    public Sprite(string name, VectorPicture picture) { this.name = name; this.picture = picture; }
    public Sprite(string name, VectorPicture picture, Color tint) : this(name, picture) { this.tint = tint; }
}
