using Pathline.Characters;
using Pathline.Content.Kit;
using Pathline.Path;
using Pathline.Skins;

namespace Pathline.Content.Models;

/// <summary>The character template the roster copies: its behaviour, path follower, contact volume and sounds
/// on the root, and under it the skin manager with the classic figure as placeholder model, which the skin
/// worn replaces before the character's first frame.</summary>
public static class CharacterTemplateBuilder
{
    public static CharacterPack Create(ContentLibrary lib)
    {
        var root = new GameObject("Character");
        root.SetActive(false);
        // A little larger than life, so the figure reads well on a phone held at arm's length.
        root.transform.localScale = new Vector3(1.2f, 1.2f, 1.2f);

        var body = root.AddComponent<CapsuleCollider>();
        body.isTrigger = true;
        body.radius = 0.3f;
        body.height = 1.2f;
        body.center = new Vector3(0, 0.6f, 0);

        var skinManager = ObjectBuilder.Child(root, "Skin").AddComponent<MainPlayerSkinManager>();
        PlayerSkin placeholder = SkinModels.Model(lib, SkinLooks.All[0]);
        placeholder.transform.SetParent(skinManager.transform, false);
        var model = placeholder.GetComponent<CharacterBody>()!;

        var pack = root.AddComponent<CharacterPack>();
        pack.moveInPath = root.AddComponent<MoveInPath_unScale>();
        pack.skinManager = skinManager;
        pack.body = model;
        pack.anim = placeholder.GetComponent<Animator>();
        pack.gameStat = lib.Catalogue;
        pack.pickPos_list = model.pickPos_list;
        pack.aliveObject = model.aliveObject;
        pack.deathObject = model.deathObject;
        pack.deathBurst = lib.Effects.DeathBurst;
        pack.pickSparkle = lib.Effects.PickSparkle;
        pack.body_stay = 1.2f;
        pack.destroyOnArrival = true;
        pack.meshAlive = model.meshAlive;
        pack.meshDead = model.meshDead;
        pack.indicatorObject = model.indicatorObject;
        pack.audio_death = lib.Sounds.Death;
        pack.audio_show = lib.Sounds.Show;
        pack.audio_pick = lib.Sounds.Pick;
        pack.audio_drop = lib.Sounds.Drop;
        pack.audio_delivery = lib.Sounds.Delivery;
        pack.audio_safeOpen = lib.Sounds.SafeOpen;
        return pack;
    }
}
