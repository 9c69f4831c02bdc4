/*
 * Mutable fields let ParticleSystem age and move particles in place in its array.
 */
namespace Pathline.Platform.Rendering;

/// <summary>One live particle.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public Color color;
}
