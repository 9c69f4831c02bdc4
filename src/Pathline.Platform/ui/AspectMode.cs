namespace Pathline.Platform.UI;

/// <summary>Which side of its rectangle an aspect ratio fitter holds, or how it fits the parent.</summary>
public enum AspectMode { None, WidthControlsHeight, HeightControlsWidth, FitInParent, EnvelopeParent }
