/*
 * Checks that Rotation.Euler builds the turn the engine expects and that ToEuler reads the angles
 * back. Results are compared in two ways: as vectors turned by the quaternion, and as angles where
 * the triple is unique. At a quarter pitch many triples describe one turn, so the last test
 * compares turned vectors instead of angles.
 */
namespace Pathline.Tests.Platform.Maths;

public class RotationTests
{
    private static void Near(Vector3 expected, Vector3 actual, int digits = 3)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Z, actual.Z, digits);
    }

    /// <summary>Each axis alone, and all three: roll first, then pitch, then yaw (a positive yaw turns +X toward -Z).</summary>
    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        { new Vector3(0, 90, 0), Vector3.UnitX, -Vector3.UnitZ },
        { new Vector3(90, 0, 0), Vector3.UnitY, Vector3.UnitZ },
        { new Vector3(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        { new Vector3(90, 90, 0), Vector3.UnitY, Vector3.UnitX },
        { new Vector3(0, 90, 90), Vector3.UnitX, Vector3.UnitY },
        { new Vector3(90, 0, 90), Vector3.UnitX, Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Euler_TurnsAVectorAsTheEngineOrders(Vector3 euler, Vector3 v, Vector3 expected)
    {
        // The vector and the three-number forms of Euler must agree, so both face the same
        // expectation.
        Near(expected, Vector3.Transform(v, Rotation.Euler(euler)), 5);
        Near(expected, Vector3.Transform(v, Rotation.Euler(euler.X, euler.Y, euler.Z)), 5);
    }

    /// <summary>
    /// 765 is two full turns and 45, so it returns as 45. Angles a hair below a full turn must come
    /// back near 0 and not near 360, which the comparison would reject.
    /// </summary>
    public static TheoryData<Vector3, Vector3> EulerBack => new()
    {
        { new Vector3(10, 20, 30), new Vector3(10, 20, 30) },
        { new Vector3(-10, -20, -30), new Vector3(350, 340, 330) },
        { new Vector3(45, 765, 0), new Vector3(45, 45, 0) },
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0) },
        { new Vector3(0, 359.9999f, 0), new Vector3(0, 0, 0) },
        { new Vector3(0, 0, -0.0001f), new Vector3(0, 0, 0) },
        { new Vector3(80, 200, 100), new Vector3(80, 200, 100) },
        { new Vector3(300, 10, 250), new Vector3(300, 10, 250) },
        { new Vector3(90, 30, 0), new Vector3(90, 30, 0) },
        { new Vector3(-90, 30, 0), new Vector3(270, 30, 0) },
        { new Vector3(90, 200, 0), new Vector3(90, 200, 0) },
    };

    [Theory]
    [MemberData(nameof(EulerBack))]
    public void ToEuler_GivesTheAnglesBackInZeroTo360(Vector3 euler, Vector3 expected)
    {
        Near(expected, Rotation.ToEuler(Rotation.Euler(euler)));
        // Scaling a quaternion by 3 keeps the rotation it stands for but breaks its unit length,
        // so ToEuler must not depend on that length.
        Near(expected, Rotation.ToEuler(Quaternion.Multiply(Rotation.Euler(euler), 3f)));
    }

    /// <summary>Pitched a quarter turn, yaw and roll turn about the same line: the angles come back as one yaw
    /// that turns every vector the same way.</summary>
    [Theory]
    [InlineData(90f, 30f, 20f)]
    [InlineData(-90f, 30f, 20f)]
    [InlineData(90f, -60f, 45f)]
    public void ToEuler_AtAQuarterPitch_PutsTheRollIntoTheYaw(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var back = Rotation.ToEuler(q);
        // At pitch 90 a roll acts as a yaw the other way, so yaw 30 with roll 20 returns as yaw 10
        // with roll 0. At pitch -90 the two add up to 50.
        Assert.Equal(0f, back.Z, 4);
        // Three axes at right angles fix a rotation completely, so agreement on them means that
        // both quaternions turn any vector alike.
        foreach (var v in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Near(Vector3.Transform(v, q), Vector3.Transform(v, Rotation.Euler(back)), 3);
    }
}
