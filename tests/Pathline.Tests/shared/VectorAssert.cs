namespace Pathline.Tests.Shared;

/// <summary>Vectors compared within a distance, for poses and points worked out through floating-point maths.</summary>
internal static class VectorAssert
{
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
