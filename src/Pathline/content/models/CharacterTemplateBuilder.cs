using Pathline.Characters;
using Pathline.Path;

namespace Pathline.Content;

/// <summary>The character template the roster copies: the toy figure wired to its behaviour, path follower,
/// animator ("idle 0", "walk 0"), contact volume and sounds.</summary>
public static class CharacterTemplateBuilder
{
    public static CharacterPack Create(ContentLibrary lib)
    {
        var parts = CharacterModel.Create(lib.Materials);
        var root = parts.root;
        root.SetActive(false);
        // A little larger than life, so the figure reads well on a phone held at arm's length.
        root.transform.localScale = new Vector3(1.2f, 1.2f, 1.2f);

        var body = root.AddComponent<CapsuleCollider>();
        body.isTrigger = true;
        body.radius = 0.3f;
        body.height = 1.2f;
        body.center = new Vector3(0, 0.6f, 0);

        var anim = root.AddComponent<Animator>();
        anim.AddState("idle 0", Clips.Idle("idle 0"));
        anim.AddState("walk 0", Clips.Walk("walk 0"));
        anim.defaultState = "idle 0";
        anim.useUnscaledTime = true;

        var pack = root.AddComponent<CharacterPack>();
        pack.moveInPath = root.AddComponent<MoveInPath_unScale>();
        pack.anim = anim;
        pack.gameStat = lib.Catalogue;
        pack.pickPos_list = parts.carryMarkers;
        pack.aliveObject = parts.alive;
        pack.deathObject = parts.dead;
        pack.deathBurst = lib.Effects.DeathBurst;
        pack.pickSparkle = lib.Effects.PickSparkle;
        pack.body_stay = 1.2f;
        pack.destroyOnArrival = true;
        pack.meshAlive = parts.aliveMesh;
        pack.meshDead = parts.deadMesh;
        pack.indicatorObject = parts.indicator;
        pack.audio_death = lib.Sounds.Death;
        pack.audio_show = lib.Sounds.Show;
        pack.audio_pick = lib.Sounds.Pick;

        var badge = root.AddComponent<SymbolBadge>();
        badge.character = pack;
        badge.symbols = Enum.GetValues<ColorEnum>().Select(c => parts.symbols[c]).ToArray();
        return pack;
    }
}
