/*
 * Casts single rays at box, sphere and capsule colliders under various scales and turns, and
 * checks distance, point and normal of the hit. Make builds the collider for a named kind, V turns
 * text such as "0 5 0" into a vector, and Near compares vectors with a small tolerance. Expected
 * distances are the start's distance from the centre less the shape's reach along the ray. No
 * frame is run, so the cast has to work from the transform as it stands.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Collision;

/// <summary>Rays against one collider of each shape at the origin, at its faces and just inside and outside its edges.</summary>
public class RayTestTests
{
    /// <summary>
    /// Needs three numbers separated by single spaces. An empty string does not parse, so the empty
    /// normals of the rows that miss must not be passed in.
    /// </summary>
    private static Vector3 V(string xyz)
    {
        var p = xyz.Split(' ').Select(float.Parse).ToArray();
        return new Vector3(p[0], p[1], p[2]);
    }

    /// <summary>"box": size (2, 1, 4). "turned box": the same turned a quarter about y. "scaled box": a unit box at
    /// scale (-2, 1, 1). "raised box": a unit box centred one up. "sphere": radius 0.5 at scale (1, 3, 2).
    /// "capsule y/x/z": radius 0.5, height 3 along that axis. "wide capsule": along y at scale (2, 1, 1).
    /// "short capsule": height 0.5 along y, so a sphere. "scaled capsule x/z": height 6 along that axis at a scale
    /// whose largest cross axis is 3, so radius 1.5 and ends 1.5 from the centre. "long capsule y": scale 2 along
    /// its axis, so its ends are 2.5 from the centre.</summary>
    private static Collider Make(string kind)
    {
        var go = new GameObject(kind);
        switch (kind)
        {
            case "box": go.AddComponent<BoxCollider>().size = new Vector3(2, 1, 4); break;
            case "turned box":
                go.AddComponent<BoxCollider>().size = new Vector3(2, 1, 4);
                // The quarter turn swaps the sides: the box now reaches 2 along x and 1 along z.
                go.transform.localEulerAngles = new Vector3(0, 90, 0);
                break;
            case "scaled box":
                // Size times scale, with the sign dropped, gives a box of 2 by 1 by 2, so it
                // reaches 1, 0.5 and 1 from the centre. The negative x scale must not turn it
                // inside out.
                go.AddComponent<BoxCollider>().size = new Vector3(1, 2, 0.5f);
                go.transform.localScale = new Vector3(-2, 0.5f, 4);
                break;
            case "raised box": go.AddComponent<BoxCollider>().center = Vector3.UnitY; break;
            case "sphere":
                go.AddComponent<SphereCollider>();
                // A sphere stays round under uneven scale and takes the largest factor: 0.5 * 3 =
                // 1.5 in all directions.
                go.transform.localScale = new Vector3(1, 3, 2);
                break;
            case "wide capsule":
                Capsule(go, 1, 3f);
                // The scale across the axis doubles the radius to 1. The height stays 3, so the
                // ends remain 1.5 from the centre.
                go.transform.localScale = new Vector3(2, 1, 1);
                break;
            // The height is less than the diameter of 1, which leaves no straight part: the shape
            // reaches 0.5 both along and across its axis.
            case "short capsule": Capsule(go, 1, 0.5f); break;
            case "scaled capsule x":
                Capsule(go, 0, 6f);
                // Across the x axis the factors are 3 and 2, and the larger sets the radius: 0.5 *
                // 3 = 1.5. The height of 6 is unscaled, so the tips lie 3 out, and a ray from x =
                // 9 travels 6.
                go.transform.localScale = new Vector3(1, 3, 2);
                break;
            case "scaled capsule z":
                Capsule(go, 2, 6f);
                go.transform.localScale = new Vector3(3, 2, 1);
                break;
            case "long capsule y":
                Capsule(go, 1, 3f);
                // Only the height is stretched, to 6, while the radius stays 0.5. The tips lie 3
                // from the centre, 0.5 beyond the centres of the round ends.
                go.transform.localScale = new Vector3(1, 2, 1);
                break;
            // The last letter becomes the axis number: 'x' gives 0, 'y' gives 1, 'z' gives 2.
            // Kinds not listed above end up here, so their names must end in one of these letters.
            default: Capsule(go, kind[^1] - 'x', 3f); break;
        }
        return go.GetComponent<Collider>()!;
    }

    /// <summary>
    /// The direction is 0, 1 or 2 for x, y or z. The radius is left as the component starts with
    /// it, which the expected distances take to be 0.5.
    /// </summary>
    private static void Capsule(GameObject go, int direction, float height)
    {
        var c = go.AddComponent<CapsuleCollider>();
        c.direction = direction;
        c.height = height;
    }

    [Theory]
    [InlineData("box", "0 5 0", "0 -1 0", 4.5f, "0 1 0")]
    [InlineData("box", "5 0 0", "-1 0 0", 4f, "1 0 0")]
    [InlineData("box", "-5 0 0", "1 0 0", 4f, "-1 0 0")]
    [InlineData("box", "0 0 -9", "0 0 1", 7f, "0 0 -1")]
    [InlineData("box", "0.99 5 1.99", "0 -1 0", 4.5f, "0 1 0")]
    [InlineData("box", "1.01 5 0", "0 -1 0", -1f, "")]
    [InlineData("box", "0 5 2.01", "0 -1 0", -1f, "")]
    [InlineData("box", "0 -5 0", "0 -1 0", -1f, "")]
    [InlineData("box", "3 2.4 0", "-0.70710677 -0.70710677 0", 2.828427f, "1 0 0")]
    [InlineData("box", "3 2.6 0", "-0.70710677 -0.70710677 0", 2.9698484f, "0 1 0")]
    [InlineData("box", "3 4.6 0", "-0.70710677 -0.70710677 0", -1f, "")]
    [InlineData("turned box", "5 0 0", "-1 0 0", 3f, "1 0 0")]
    [InlineData("turned box", "0 0 5", "0 0 -1", 4f, "0 0 1")]
    [InlineData("scaled box", "5 0 0", "-1 0 0", 4f, "1 0 0")]
    [InlineData("scaled box", "0 5 0", "0 -1 0", 4.5f, "0 1 0")]
    [InlineData("scaled box", "0 0 5", "0 0 -1", 4f, "0 0 1")]
    [InlineData("box", "1 5 2", "0 -1 0", 4.5f, "0 1 0")]
    [InlineData("box", "-1 5 -2", "0 -1 0", 4.5f, "0 1 0")]
    [InlineData("scaled capsule x", "9 0 0", "-1 0 0", 6f, "1 0 0")]
    [InlineData("scaled capsule x", "0 9 0", "0 -1 0", 7.5f, "0 1 0")]
    [InlineData("scaled capsule z", "0 0 9", "0 0 -1", 6f, "0 0 1")]
    [InlineData("scaled capsule z", "9 0 0", "-1 0 0", 7.5f, "1 0 0")]
    [InlineData("long capsule y", "0 9 0", "0 -1 0", 6f, "0 1 0")]
    [InlineData("raised box", "0 5 0", "0 -1 0", 3.5f, "0 1 0")]
    [InlineData("raised box", "5 0.51 0", "-1 0 0", 4.5f, "1 0 0")]
    [InlineData("raised box", "5 0.49 0", "-1 0 0", -1f, "")]
    [InlineData("sphere", "5 0 0", "-1 0 0", 3.5f, "1 0 0")]
    [InlineData("sphere", "0 -5 0", "0 1 0", 3.5f, "0 -1 0")]
    [InlineData("sphere", "5 1.51 0", "-1 0 0", -1f, "")]
    [InlineData("sphere", "5 0 0", "1 0 0", -1f, "")]
    [InlineData("capsule y", "0 5 0", "0 -1 0", 3.5f, "0 1 0")]
    [InlineData("capsule y", "0 -5 0", "0 1 0", 3.5f, "0 -1 0")]
    [InlineData("capsule y", "5 1 0", "-1 0 0", 4.5f, "1 0 0")]
    [InlineData("capsule y", "5 -1.4 0", "-1 0 0", 4.7f, "0.6 -0.8 0")]
    [InlineData("capsule y", "5 0.6 0", "1 0 0", -1f, "")]
    [InlineData("capsule y", "5 0 0.51", "-1 0 0", -1f, "")]
    [InlineData("capsule x", "5 0 0", "-1 0 0", 3.5f, "1 0 0")]
    [InlineData("capsule x", "0 5 0", "0 -1 0", 4.5f, "0 1 0")]
    [InlineData("capsule z", "0 0 5", "0 0 -1", 3.5f, "0 0 1")]
    [InlineData("capsule z", "5 0 0", "-1 0 0", 4.5f, "1 0 0")]
    [InlineData("wide capsule", "5 0 0", "-1 0 0", 4f, "1 0 0")]
    [InlineData("wide capsule", "0 5 0", "0 -1 0", 3.5f, "0 1 0")]
    [InlineData("short capsule", "0 5 0", "0 -1 0", 4.5f, "0 1 0")]
    [InlineData("short capsule", "5 0 0", "-1 0 0", 4.5f, "1 0 0")]
    public void ARay_EntersEachShapeAtItsSurface(string kind, string from, string direction, float distance, string normal)
    {
        using var ctx = TestContext.Create(1);
        var c = Make(kind);
        ctx.Scenes.Active.Add(c.gameObject);

        // The slanted rows on the box test which face is entered. From (3, 2.4) the ray is at y =
        // 0.4 when it reaches x = 1, so it enters the side after 2 * 1.414 = 2.828. From (3, 2.6)
        // it would be at 0.6, above the box, so it enters the top at x = 0.9 after 2.97. On the
        // upright capsule at y = -1.4 the ray meets the lower round end 0.4 below its centre,
        // giving x = 0.3 and the normal (0.6, -0.8).
        bool any = ctx.Physics.Raycast(new Ray(V(from), V(direction)), out var hit, 100f, ~0);

        // A distance of -1 in a row stands for an expected miss; those rows stop before the normal
        // is parsed.
        Assert.Equal(distance >= 0, any);
        if (!any) return;
        Assert.Same(c, hit.collider);
        Assert.Equal(distance, hit.distance, 3);
        // The directions in the rows have unit length, so the distance can be used directly as the
        // factor along the ray.
        Near(V(from) + V(direction) * distance, hit.point);
        Near(V(normal), hit.normal);
    }

    /// <summary>
    /// Compares to three decimals per component, because slanted rays and curved surfaces do not
    /// come out exact.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }

    [Theory]
    [InlineData("box", "0.5 0 0", "1 0 0")]
    [InlineData("sphere", "0.2 0 0", "1 0 0")]
    [InlineData("capsule y", "0 1.2 0", "0 1 0")]
    public void ARayFromInside_HitsAtItsOrigin(string kind, string from, string direction)
    {
        using var ctx = TestContext.Create(1);
        ctx.Scenes.Active.Add(Make(kind).gameObject);
        // The starts lie inside the shapes; 1.2 on the capsule is in its upper round end, centred
        // at 1. The hit must be the start itself at distance 0, not the far wall where the ray
        // leaves.
        Assert.True(ctx.Physics.Raycast(new Ray(V(from), V(direction)), out var hit, 100f, ~0));
        Assert.Equal(0f, hit.distance);
        Assert.Equal(V(from), hit.point);
    }
}
