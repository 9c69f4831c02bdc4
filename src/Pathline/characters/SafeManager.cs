using Pathline.Level;

namespace Pathline.Characters;

/// <summary>Places a safe level's key and safe on opposite sides of the play area and counts each opening;
/// while missions remain, every opening places both anew.</summary>
public sealed class SafeManager : Behaviour
{
    public WorldPack? worldPack;
    public List<Transform> points_side0 = new();
    public List<Transform> points_side1 = new();
    public SafeKey? safeKey;
    public SafeBox? safeBox;

    private LevelClass? Level => worldPack?.gameStat?.LevelInfo_Current(false);

    protected override void Start() => Create();

    /// <summary>Key on one side, safe on the other, the sides drawn at random; the <c>safe1</c> tutorial always
    /// has the key on side 0.</summary>
    public void Create()
    {
        if (safeKey is null || safeBox is null || points_side0.Count == 0 || points_side1.Count == 0)
        {
            Debug.LogError($"safe manager '{gameObject.name}' lacks its key, its safe or a marker side: nothing is placed");
            return;
        }
        int side = Random.Range(0, 2);
        int i0 = Random.Range(0, points_side0.Count);
        bool keyOnSide0 = side == 0 || Level?.CompareTag(HelpTagEnum.safe1) == true;
        Transform first = keyOnSide0 ? safeKey.transform : safeBox.transform;
        Transform second = keyOnSide0 ? safeBox.transform : safeKey.transform;
        first.position = points_side0[i0].position;
        int i1 = Random.Range(0, points_side1.Count);
        second.position = points_side1[i1].position;
        safeKey.Show();
        safeBox.Show();
    }

    /// <summary>One opening at <paramref name="boxPoint"/>: a mission, then a new placement unless that won.</summary>
    public void BoxOpen(Vector3 boxPoint)
    {
        var manager = worldPack?.worldManager;
        if (manager is null) return;
        manager.MissionIncrease(boxPoint);
        if (!manager.IsMissionFinished()) Create();
    }

    /// <summary>What the world lacks for play, in words; empty when nothing.</summary>
    public static List<string> Validate(SafeManager manager)
    {
        var problems = new List<string>();
        string name = manager.gameObject.name;
        if (manager.points_side0.Count == 0) problems.Add($"safe manager '{name}' has no side-0 markers");
        if (manager.points_side1.Count == 0) problems.Add($"safe manager '{name}' has no side-1 markers");
        if (manager.safeKey is null) problems.Add($"safe manager '{name}' has no key");
        if (manager.safeBox is null) problems.Add($"safe manager '{name}' has no safe");
        if (manager.worldPack is null) problems.Add($"safe manager '{name}' has no world");
        return problems;
    }
}
