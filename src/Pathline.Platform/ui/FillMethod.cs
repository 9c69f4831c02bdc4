namespace Pathline.Platform.UI;

/// <summary>The direction a filled image grows in as its fill amount rises.</summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
