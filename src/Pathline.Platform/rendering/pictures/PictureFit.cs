namespace Pathline.Platform.Rendering.Pictures;

/// <summary>How a picture's unit box lies on the image's rectangle.</summary>
public enum PictureFit
{
    /// <summary>The largest centred square, so icons keep their proportions in any rectangle.</summary>
    Square,
    /// <summary>The whole rectangle, so panels and bars stretch.</summary>
    Stretch,
}
