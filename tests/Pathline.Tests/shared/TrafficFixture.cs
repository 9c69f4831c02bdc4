using Pathline.Level;
using Pathline.Path;
using Pathline.Traffic;

namespace Pathline.Tests.Shared;

/// <summary>Roads, vehicle templates and a level with a spawner, built in code.</summary>
internal static class TrafficFixture
{
    /// <summary>A road under <paramref name="parent"/> with one handle child per point, waypoints generated.</summary>
    public static VehicleRoad Road(GameObject? parent, string name, params Vector3[] handles)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent.transform, false);
        var road = go.AddComponent<VehicleRoad>();
        foreach (var h in handles)
        {
            var handle = new GameObject("h");
            handle.transform.SetParent(go.transform, false);
            handle.transform.position = h;
            road.objects.Add(handle.transform);
        }
        road.CreatePoint();
        return road;
    }

    /// <summary>A straight road along +X at depth <paramref name="z"/>, from <paramref name="fromX"/> to <paramref name="toX"/>.</summary>
    public static VehicleRoad Straight(GameObject? parent, string name, float fromX, float toX, float z = 0f) =>
        Road(parent, name, new Vector3(fromX, 0, z), new Vector3((fromX + toX) / 2, 0, z), new Vector3(toX, 0, z));

    /// <summary>An inactive vehicle template: a follower, and a body child whose trigger volume kills and is
    /// <paramref name="length"/> long along the heading.</summary>
    public static VehiclePack Template(string name, float speed = 10f, float length = 1.6f)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var pack = go.AddComponent<VehiclePack>();
        pack.moveInPath = go.AddComponent<MoveInPath>();
        pack.speed = speed;
        var body = new GameObject("Body");
        body.transform.SetParent(go.transform, false);
        body.AddComponent<BoxCollider>().size = new Vector3(length, 1f, 0.8f);
        pack.EditorSet();
        return pack;
    }

    /// <summary>A level at stored number <paramref name="levelNum"/> whose world holds the roads made by
    /// <paramref name="roads"/> (given the world's object), with a spawner of <paramref name="templates"/>.</summary>
    public static (LevelFixture level, VehicleManager spawner) Level(int levelNum, VehiclePack[] templates,
        Action<WorldPack> roads)
    {
        PlayerPrefs.SetInt("levelNum", levelNum);
        var worldGo = new GameObject("World");
        worldGo.SetActive(false);
        var world = worldGo.AddComponent<WorldPack>();
        roads(world);
        VehicleManager spawner = null!;
        var level = LevelFixture.Build(missions: 5, lives: 3, f =>
        {
            f.entry.worldPrefab = world;
            var go = new GameObject("Traffic");
            spawner = go.AddComponent<VehicleManager>();
            (f.traffic, f.vehicles) = (spawner, templates);
            EngineContext.Current.Scenes.Active.Add(go);
        });
        return (level, spawner);
    }

    public static List<VehiclePack> Active(VehicleManager spawner) =>
        spawner.gameObject.GetComponentsInChildren<VehiclePack>().FindAll(v => v.gameObject.activeInHierarchy);

    public static List<VehiclePack> All(VehicleManager spawner) =>
        spawner.gameObject.GetComponentsInChildren<VehiclePack>(includeInactive: true);
}
