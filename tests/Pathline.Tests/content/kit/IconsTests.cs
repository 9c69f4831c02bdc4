/*
 * Checks the icon list, the geometry of its pictures and the sprites made from them. The icon
 * names feed the geometry test, while reflection over the fields of Icons shows whether the list
 * itself is complete.
 */
using System.Reflection;
using Pathline.Content;
using Pathline.Content.Kit;

namespace Pathline.Tests.Content.Kit;

public class IconsTests
{
    public static TheoryData<string> IconNames() => [.. Icons.All.Select(p => p.Name)];

    [Theory]
    [MemberData(nameof(IconNames))]
    public void EveryIcon_HasPartsThatStayInsideItsUnitBox(string name)
    {
        // Single throws if two icons share the name.
        var picture = Icons.All.Single(p => p.Name == name);

        // Without this an icon with no parts would pass, since the loop would have nothing to
        // check.
        Assert.False(picture.Parts.IsEmpty);
        foreach (var part in picture.Parts.ToArray())
        {
            var (min, max) = part.Bounds();
            // The margin of 0.001 allows for float rounding at the edges of the box from 0 to 1.
            Assert.True(min.X >= -1e-3f && min.Y >= -1e-3f && max.X <= 1.001f && max.Y <= 1.001f,
                $"{name}: a {part.GetType().Name} reaches {min}..{max}, outside the unit box");
            Assert.True(min.X <= max.X && min.Y <= max.Y, $"{name}: a {part.GetType().Name} has an empty or broken box");
        }
    }

    /// <summary>An icon left out of the list escapes the check above and the demo; one built under another
    /// icon's name shows up under the wrong name.</summary>
    [Fact]
    public void TheList_HoldsEveryIconOnce_EachUnderItsOwnName()
    {
        var fields = typeof(Icons).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(VectorPicture))
            .ToDictionary(f => f.Name, f => (VectorPicture)f.GetValue(null)!);

        // Both sides are sorted but not made distinct, so an icon listed twice fails as surely as
        // one left out.
        Assert.Equal(fields.Keys.Order(), Icons.All.Select(p => p.Name).Order());
        foreach (var (field, picture) in fields) Assert.Same(picture, Icons.All.Single(p => p.Name == field));
    }

    [Fact]
    public void SpritesOfAnIcon_AreOneSharedSpriteCarryingThatPicture()
    {
        var sprites = new Sprites();

        var gear = sprites.Of(Icons.Gear);

        Assert.Same(gear, sprites.Of(Icons.Gear));
        Assert.Same(Icons.Gear, gear.picture);
        Assert.Equal(Color.white, gear.tint);
        // Guards against a cache that hands out one sprite for different icons.
        Assert.NotSame(gear, sprites.Of(Icons.Coin));
    }
}
