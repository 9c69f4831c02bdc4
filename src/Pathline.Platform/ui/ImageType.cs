namespace Pathline.Platform.UI;

/// <summary>How an image covers its rectangle: whole, or filled up to its fill amount.</summary>
public enum ImageType { Simple, Filled }
