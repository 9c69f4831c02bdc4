namespace Pathline.Platform.Rendering;

/// <summary>The primitive shapes the host can draw. Cylinders and cones stand on y = 0 and reach y = 1;
/// the others are centred, each one unit across.</summary>
public enum MeshKind { None, Cube, Sphere, Cylinder, Capsule, Plane, Cone, Custom }
