/*
 * Checks the material slots of a renderer, the defaults of new renderers and the values a Sprite
 * carries. Slot and material both read the materials list, so the tests change it one way and read
 * it another.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Rendering;

public class RendererTests
{
    /// <summary>
    /// Slots below zero use the first material and those past the end the last, so 9 gives "c".
    /// </summary>
    [Theory]
    [InlineData(-1, "a")]
    [InlineData(0, "a")]
    [InlineData(1, "b")]
    [InlineData(2, "c")]
    [InlineData(9, "c")]
    public void Slot_ClampsToTheMaterialsThereAre(int slot, string expected)
    {
        using var ctx = TestContext.Create(1);
        var r = new GameObject("R").AddComponent<MeshRenderer>();
        r.materials = [new Material { name = "a" }, new Material { name = "b" }, new Material { name = "c" }];
        Assert.Equal(expected, r.Slot(slot)!.name);
    }

    [Fact]
    public void NewRenderersDraw_AndANewParticleSystemLoops()
    {
        using var ctx = TestContext.Create(1);
        var go = new GameObject("R");
        Assert.True(go.AddComponent<MeshRenderer>().enabled);
        Assert.True(go.AddComponent<LineRenderer>().enabled);
        Assert.True(go.AddComponent<ParticleSystem>().looping);
    }

    [Fact]
    public void ASprite_KeepsItsNamePictureAndTint()
    {
        var picture = new VectorPicture("dot", PictureFit.Square, []);
        var s = new Sprite("dot", picture, new Color(1, 0, 0));
        Assert.Equal(("dot", picture, new Color(1, 0, 0)), (s.name, s.picture, s.tint));
    }

    [Fact]
    public void TheFirstMaterial_IsMadeOrReplaced_AndNeverCleared()
    {
        using var ctx = TestContext.Create(1);
        var r = new GameObject("R").AddComponent<MeshRenderer>();
        // With no materials there is nothing to clamp to, and the result is null.
        Assert.Null(r.Slot(0));
        Assert.Null(r.material);

        var a = new Material { name = "a" };
        var b = new Material { name = "b" };
        r.material = a;
        Assert.Equal([a], r.materials);
        // Two equal entries show that sharedMaterial replaces just the first.
        r.materials = [a, a];
        r.sharedMaterial = b;
        // Assigning null is ignored, so b stays in the first slot.
        r.material = null;
        Assert.Equal([b, a], r.materials);
        Assert.Same(b, r.material);
    }
}
