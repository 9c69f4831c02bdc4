/*
 * Checks that a character built from the real template wears the stored skin, and keeps its state
 * when the skin changes while it walks or lies dead. The constructor stores the skin flags and
 * puts a resource manager and a character manager into the scene; Character then builds a
 * character there and runs one frame. Two tests go on to unlock another skin, and AssertDressedIn
 * compares the character's references, materials and symbol with the model now worn.
 */
using Pathline.Characters;
using Pathline.Content;
using Pathline.Framework;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Skins;

/// <summary>The real character template in a scene whose resources serve the real skins.</summary>
public sealed class CharacterSkinTests : IDisposable
{
    private readonly EngineContext _ctx = TestContext.Create(3);
    private readonly ContentLibrary _lib;
    private readonly CharacterManager _roster;

    public CharacterSkinTests()
    {
        // The flags are stored before the resource manager joins the scene, because skins wake
        // from them; Classic is set to 0 so that King alone of the two is marked selected.
        _ctx.Prefs.SetInt("skin_King_Unlock", 1);
        _ctx.Prefs.SetInt("skin_King_Selected", 1);
        _ctx.Prefs.SetInt("skin_Classic_Selected", 0);
        _lib = new ContentLibrary();
        var managers = new GameObject("GameManagers");
        var resources = managers.AddComponent<GameResourceManager>();
        resources.cash = _lib.Cash;
        resources.playerSkinsHolder = _lib.Skins;
        _ctx.Scenes.Active.Add(managers);
        _roster = new GameObject("CharacterManager").AddComponent<CharacterManager>();
        _ctx.Scenes.Active.Add(_roster.gameObject);
    }

    public void Dispose() => _ctx.Dispose();

    private CharacterPack Character(ColorEnum colour)
    {
        var info = new CharacterBaseClass { type = colour, colorMat = _lib.Materials.Alive(colour), deadMat = _lib.Materials.Dead(colour) };
        var pack = EngineObject.Instantiate(_lib.CharacterTemplate, _roster.transform);
        pack.Create(_roster, info);
        pack.gameObject.SetActive(true);
        Engine.Step(_ctx, default);
        return pack;
    }

    private static string Worn(CharacterPack c) => c.skinManager!.playerSkin!.skinName;

    private void AssertDressedIn(CharacterPack c, string skin, ColorEnum colour)
    {
        Assert.Equal(skin, Worn(c));
        var model = c.skinManager!.playerSkin!.GetComponent<CharacterBody>()!;
        // The character's own references must point into the model now worn, since one left on a
        // replaced model would drive an object that is gone.
        Assert.Same(model, c.body);
        Assert.Same(model.meshAlive, c.meshAlive);
        Assert.Same(c.skinManager.Anim, c.anim);
        Assert.Equal([_lib.Materials.Alive(colour), _lib.Materials.Alive(colour)], c.meshAlive!.materials[..2]);
        Assert.Equal([_lib.Materials.Dead(colour), _lib.Materials.Dead(colour)], c.meshDead!.materials[..2]);
        // Collects the index of each active symbol, so exactly one may show and its place must
        // equal the colour's enum value.
        Assert.Equal([(int)colour], model.symbols.Select((s, i) => (s, i)).Where(p => p.s.activeSelf).Select(p => p.i));
    }

    [Theory]
    [InlineData(ColorEnum.red)]
    [InlineData(ColorEnum.yellow)]
    public void A_new_character_wears_the_stored_skin_in_its_own_colour_and_symbol(ColorEnum colour)
    {
        var c = Character(colour);

        AssertDressedIn(c, "King", colour);
        Assert.Equal(1, c.skinManager!.transform.childCount);
        Assert.Equal("idle 0", c.anim!.currentState);
        Assert.True(c.indicatorObject!.activeSelf);
    }

    [Fact]
    public void A_change_of_skin_while_walking_with_a_box_keeps_the_walk_the_colour_and_the_box_on_its_marker()
    {
        var c = Character(ColorEnum.green);
        var box = EngineObject.Instantiate(_lib.BoxTemplate);
        box.gameObject.SetActive(true);
        c.OnTriggerEnter(box.GetComponent<Collider>()!);
        // The path is 20 units long so that the character is still on its way after the frames
        // below, as the last assert needs.
        c.MoveData([c.transform.position, c.transform.position + new Vector3(0, 0, 20)]);
        Engine.Step(_ctx, default);
        Assert.Same(c.pickPos_list[0], box.pickPos);

        // Unlocking is enough to put the skin on, with no separate call to select it.
        _lib.Skins.GetSkinByName("Robot")!.Unlock();
        Engine.Step(_ctx, default);

        AssertDressedIn(c, "Robot", ColorEnum.green);
        // The marker is read from the list again, so the box has to be on the one the character
        // holds now.
        Assert.Same(c.pickPos_list[0], box.pickPos);
        Assert.Equal(c.pickPos_list[0].position.Y, box.transform.position.Y, 3);
        Assert.Equal("walk 0", c.anim!.currentState);
        Assert.False(c.indicatorObject!.activeSelf);
        Assert.True(c.moveInPath!.isMove);
    }

    [Fact]
    public void A_dead_character_that_changes_skin_stays_down_facing_the_same_way()
    {
        var c = Character(ColorEnum.blue);
        c.Death(c.transform.position + new Vector3(0, 0, -3), true);
        // Compared as directions: the lying model is tilted a quarter turn, where angles read back ambiguously.
        Vector3 Facing() => Vector3.Transform(Vector3.UnitX, c.deathObject!.transform.rotation);
        Vector3 Up() => Vector3.Transform(Vector3.UnitY, c.deathObject!.transform.rotation);
        // Both directions are taken before the change, because each call reads the rotation
        // afresh; one direction alone would miss a turn about its own axis.
        var (facing, up) = (Facing(), Up());

        _lib.Skins.GetSkinByName("Cap")!.Unlock();

        AssertDressedIn(c, "Cap", ColorEnum.blue);
        Assert.Equal((false, true, false), (c.aliveObject!.activeSelf, c.deathObject!.activeSelf, c.indicatorObject!.activeSelf));
        Assert.True(Vector3.Distance(facing, Facing()) < 1e-3f && Vector3.Distance(up, Up()) < 1e-3f,
            $"the new body lies as the old one did ({facing}, {up} then {Facing()}, {Up()})");
    }
}
