using Pathline.Characters;
using Pathline.Content;
using Pathline.Content.Kit;
using Pathline.Content.Scenes;
using Pathline.Level;
using Pathline.Path;
using Pathline.Traffic;
using Pathline.Tutorial;

namespace Pathline.Tests.Tutorial;

/// <summary>A tutorial line with the game's hand and labels on a canvas, a camera looking straight down at
/// the ground, and a one-entry catalogue whose help tag the test chooses. Roads are straight rows of
/// waypoints along +x, one unit apart.</summary>
internal sealed class TutorialScene
{
    public readonly GameStat stat = new();
    public readonly LevelClass level = new();
    public readonly TutorialLine line;
    public readonly TutorialUi ui;

    public TutorialScene(HelpTagEnum tag)
    {
        level.helpTag = tag;
        stat.levels.Add(level);
        var scene = EngineContext.Current.Scenes.Active;

        var cam = new GameObject("Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 30f, 0f);
        cam.transform.rotation = Rotation.Euler(90f, 0f, 0f);
        cam.AddComponent<Camera>();
        scene.Add(cam);

        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        ui = new TutorialUi(canvas, new Sprites());
        scene.Add(canvas);

        var go = new GameObject("TutorialLine");
        line = go.AddComponent<TutorialLine>();
        line.gameStat = stat;
        line.moveInPath = ObjectBuilder.Child(go, "Follower").AddComponent<MoveInPath_unScale>();
        line.lineRenderer = go.AddComponent<LineRenderer>();
        ui.Wire(line);
        scene.Add(go);
        Frames(1);
    }

    public Vector3 Follower => line.moveInPath!.transform.position;
    public float HandAlpha => ui.HandCanvas.alpha;
    public string? HandClip => ui.HandAnim.LastPlayed;
    public int LinePositions => line.lineRenderer!.positionCount;

    /// <summary>A road of <paramref name="count"/> waypoints from (x0, 0, z), one unit apart along +x.</summary>
    public static VehicleRoad Road(string name, int count, float z = 0f, float x0 = -10f)
    {
        var go = new GameObject(name);
        var road = go.AddComponent<VehicleRoad>();
        for (int i = 0; i < count; i++) road.points.Add(new Vector3(x0 + i, 0f, z));
        EngineContext.Current.Scenes.Active.Add(go);
        return road;
    }

    public static TutorialRoadClass Entry(VehicleRoad road, ColorEnum start = ColorEnum.blue, ColorEnum end = ColorEnum.red) =>
        new() { startColor = start, endColor = end, road = road };

    /// <summary>Hands the roads and spots over as a level world would.</summary>
    public void Give(params TutorialRoadClass[] roads) => line.SetPaths(roads, []);

    public void Frames(int n, float dt = Engine.FixedStep) => Engine.Run(EngineContext.Current, n, dt);

    /// <summary>Runs frames of real time <paramref name="seconds"/> long, whatever the time scale.</summary>
    public void RealSeconds(float seconds) => Frames((int)MathF.Round(seconds / Engine.FixedStep));

    /// <summary>The screen place of a world point, as the hand and the labels are placed.</summary>
    public Vector2 OnCanvas(Vector3 world)
    {
        var p = GeometricFormula.WorldToScreen(world, ui.Layer);
        return new Vector2(p.X, p.Y);
    }
}
