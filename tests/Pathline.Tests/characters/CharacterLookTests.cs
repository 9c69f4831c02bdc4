/*
 * Tests that a character given a new model in mid-level keeps its pose, animation and carried
 * boxes. Dressed puts on a first look from a Wardrobe and steps the engine once. The tests then
 * bring the character into a state, set wardrobe.next to a second look and call OnSkinChanged, in
 * that order, since the wardrobe offers whatever next holds at the call. The checks read the parts
 * through the walker, which must point into the new model.
 */
using Pathline.Characters;
using Pathline.Level;
using Pathline.Skins;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Characters;

/// <summary>A change of look in the middle of a level: the character keeps its state on the new model.</summary>
public class CharacterLookTests
{
    /// <summary>Shows whichever look the test hands it.</summary>
    private sealed class Wardrobe : PlayerSkinManager
    {
        public PlayerSkin? next;
        public override PlayerSkin? CurrentSkin => next;
    }

    /// <summary>A plain figure with <paramref name="markers"/> carry markers and unturned models.</summary>
    private static PlayerSkin Look(string name, int markers)
    {
        var go = new GameObject(name);
        // Switched off before any component goes on, so the figure is not live while its parts are
        // still missing.
        go.SetActive(false);
        var skin = go.AddComponent<PlayerSkin>();
        skin.skinName = name;
        go.AddComponent<Animator>().AddState("idle 0", null).AddState("walk 0", null);
        var body = go.AddComponent<CharacterBody>();
        GameObject Part(string part)
        {
            var p = new GameObject(part);
            p.transform.SetParent(go.transform, false);
            return p;
        }
        body.aliveObject = Part("Alive");
        body.deathObject = Part("Dead");
        body.indicatorObject = Part("Indicator");
        // Markers stand 0.5 apart from height 1 upwards: three of them lie at 1, 1.5 and 2.
        body.pickPos_list = Enumerable.Range(0, markers).Select(i =>
        {
            var m = Part("Carry" + i).transform;
            m.localPosition = new Vector3(0, 1 + 0.5f * i, 0);
            return m;
        }).ToArray();
        return skin;
    }

    private static (PickupScene scene, CharacterPack walker, Wardrobe wardrobe) Dressed(EngineContext ctx, LevelEnum kind, int markers)
    {
        var scene = new PickupScene(kind, missions: 3);
        var walker = WalkerInWardrobe(scene, out var wardrobe);
        wardrobe.next = Look("First", markers);
        wardrobe.OnSkinChanged(null);
        Engine.Step(ctx, default);
        return (scene, walker, wardrobe);
    }

    /// <summary>
    /// The wardrobe is parented and assigned before the pack joins the scene, so the character
    /// starts with it in place.
    /// </summary>
    private static CharacterPack WalkerInWardrobe(PickupScene scene, out Wardrobe wardrobe)
    {
        var pack = PathLevel.NewCharacter("Walker", scene.level.stat);
        wardrobe = new GameObject("Skins").AddComponent<Wardrobe>();
        wardrobe.transform.SetParent(pack.transform, false);
        pack.skinManager = wardrobe;
        EngineContext.Current.Scenes.Active.Add(pack.gameObject);
        return pack;
    }

    [Fact]
    public void A_dead_character_in_a_new_look_lies_turned_away_from_its_killer_as_before()
    {
        using var ctx = TestContext.Create(3);
        var (_, walker, wardrobe) = Dressed(ctx, LevelEnum.roadPass, markers: 1);
        walker.Death(walker.transform.position + new Vector3(0f, 0f, 0.4f), true);
        Assert.Equal(90f, walker.deathObject!.transform.eulerAngles.Z, 3);

        wardrobe.next = Look("Second", 1);
        wardrobe.OnSkinChanged(null);

        // Shows that the model was really exchanged; otherwise the 90 degrees below could be those
        // of the first body. The new one is built unturned, so its angle has to come from the
        // earlier death.
        Assert.Equal("Second", walker.body!.GetComponent<PlayerSkin>()!.skinName);
        Assert.Equal(90f, walker.deathObject!.transform.eulerAngles.Z, 3);
        Assert.Equal((false, true, false), (walker.aliveObject!.activeSelf, walker.deathObject.activeSelf, walker.indicatorObject!.activeSelf));
    }

    [Fact]
    public void A_standing_character_in_a_new_look_stands_idle_with_its_indicator()
    {
        using var ctx = TestContext.Create(3);
        var (_, walker, wardrobe) = Dressed(ctx, LevelEnum.roadPass, markers: 1);

        wardrobe.next = Look("Second", 1);
        wardrobe.OnSkinChanged(null);

        // The animator has to be the new model's own, since one kept from the first look would
        // drive a model no longer worn.
        Assert.Same(wardrobe.playerSkin!.Anim, walker.anim);
        Assert.Equal("idle 0", walker.anim!.currentState);
        Assert.True(walker.indicatorObject!.activeSelf);
    }

    /// <summary>Items move to the marker of the same place in the new look; an item on a place the new look lacks
    /// keeps the marker it had.</summary>
    [Fact]
    public void Carried_boxes_move_to_the_same_markers_of_a_look_with_fewer()
    {
        using var ctx = TestContext.Create(3);
        var (scene, walker, wardrobe) = Dressed(ctx, LevelEnum.boxPass, markers: 3);
        var manager = scene.Boxes(spawns: 3, slots: 3);
        Engine.Step(ctx, default);
        var boxes = PickupScene.BoxesOf(manager);
        foreach (var b in boxes) PickupScene.Touch(walker, b);
        // Boxes take markers in the order of the touches. The third marker is fetched before the
        // change because the list has two entries afterwards and index 2 no longer exists.
        var third = walker.pickPos_list[2];

        wardrobe.next = Look("Second", 2);
        wardrobe.OnSkinChanged(null);

        Assert.Equal(2, walker.pickPos_list.Length);
        Assert.Same(walker.pickPos_list[0], boxes[0].pickPos);
        Assert.Same(walker.pickPos_list[1], boxes[1].pickPos);
        Assert.Same(third, boxes[2].pickPos);
    }
}
