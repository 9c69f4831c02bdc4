namespace Pathline.Platform.Rendering.Pictures;

/// <summary>A picture made of vector parts in a unit box, drawn in order over the image's rectangle and
/// coloured from the image's colour. The game defines its icons from these; the host draws any of them.</summary>
public sealed class VectorPicture(string name, PictureFit fit, PicturePart[] parts)
{
    private readonly PicturePart[] _parts = parts;

    public string Name { get; } = name;
    public PictureFit Fit { get; } = fit;
    public ReadOnlySpan<PicturePart> Parts => _parts;

    public override string ToString() => Name;
}
