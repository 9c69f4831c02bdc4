namespace Pathline.Content.Snapshot;

/// <summary>A vehicle, driving or idle in its stack.</summary>
/// <param name="id">The vehicle's number in its level, the same on every look (0 for one no spawner made).</param>
/// <param name="type">The template's name, which every copy keeps.</param>
/// <param name="heading">The way it faces, in degrees: the signed angle from +X about the up axis, positive
/// turning +X toward −Z.</param>
public sealed record VehicleState(int id, string type, Vector3 position, float heading, bool active);
