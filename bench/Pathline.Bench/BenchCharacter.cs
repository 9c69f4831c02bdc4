using Pathline.Characters;
using Pathline.Level;
using Pathline.Path;

namespace Pathline.Bench;

/// <summary>The character template the level benchmarks hand their rosters: the behaviour, its real-time
/// follower, both models with two colour slots, an indicator and a contact volume, and no art.</summary>
internal static class BenchCharacter
{
    public static CharacterPack Template(GameStat stat)
    {
        var go = new GameObject("Character");
        go.SetActive(false);
        var pack = go.AddComponent<CharacterPack>();
        pack.gameStat = stat;
        pack.moveInPath = go.AddComponent<MoveInPath_unScale>();
        pack.anim = go.AddComponent<Animator>().AddState("idle 0", null).AddState("walk 0", null);
        go.AddComponent<SphereCollider>().radius = 0.3f;
        pack.aliveObject = Child(go, "Alive");
        pack.deathObject = Child(go, "Dead");
        pack.indicatorObject = Child(go, "Indicator");
        var spare = new Material("Spare", Color.white);
        pack.meshAlive = pack.aliveObject.AddComponent<MeshRenderer>();
        pack.meshAlive.materials = [spare, spare];
        pack.meshDead = pack.deathObject.AddComponent<MeshRenderer>();
        pack.meshDead.materials = [spare, spare];
        return pack;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }
}
