namespace Pathline.Platform.Animations;

/// <summary>The property a track animates.</summary>
public enum AnimatedProperty { LocalPosition, LocalEuler, LocalScale, CanvasGroupAlpha, GraphicColor, Active }
