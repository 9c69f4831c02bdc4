namespace Pathline.Platform.Rendering;

/// <summary>Colours a particle system's particles with its material.</summary>
public sealed class ParticleSystemRenderer : Renderer { }
