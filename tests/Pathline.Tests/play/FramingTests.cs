using System.Text.Json;
using Pathline.Content.Snapshot;
using Pathline.Tests.Generated.Verify;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Play;

/// <summary>Every shipped level on windows of every common shape, seen through the camera maths the window
/// draws with: each home station, target and pickup inside the picture and below the HUD bar, each road end out
/// of sight (so cars never pop in), and the HUD and the start card inside the window.</summary>
public class FramingTests
{
    /// <summary>9:16, 3:4, 1:1, 16:9 and 21:9, a narrow phone-shaped window, a maximised laptop window and the
    /// smallest window the game allows.</summary>
    private static readonly (int w, int h)[] Screens =
        [(540, 960), (720, 960), (960, 960), (1706, 960), (2240, 960), (360, 900), (1270, 700), (180, 320)];

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= ShippedLevels.Count; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_item_shows_below_the_hud_and_no_road_end_shows_on_any_window_shape(int level)
    {
        using var game = LevelHarness.AtLevel(level);
        var faults = new List<string>();
        foreach (var (w, h) in Screens)
        {
            game.Ctx.ScreenWidth = w;
            game.Ctx.ScreenHeight = h;
            game.Step();
            Check(game, w, h, faults);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static void Check(LevelHarness game, int w, int h, List<string> faults)
    {
        var cam = Camera.main!;
        var view = cam.rect;
        var bar = UiLayout.ScreenRect(game.Find<Pathline.UI.InGamePanel>()!.transform.Find("Content/TopBar") as RectTransform
            ?? throw new InvalidOperationException("no HUD bar"))!.Value;
        var snap = game.State();
        foreach (var (what, at) in Items(snap).Concat(Houses(game)))
        {
            var s = cam.WorldToScreenPoint(at);
            bool inside = s.Z > 0 && s.X >= view.x * w && s.X <= (view.x + view.width) * w && s.Y >= view.y * h
                && s.Y <= (view.y + view.height) * h;
            if (!inside) faults.Add($"{w}x{h}: {what} at {at} is out of the picture ({s.X:0}, {s.Y:0})");
            else if (s.Y > bar.y && s.X >= bar.x && s.X <= bar.x + bar.width) faults.Add($"{w}x{h}: {what} at {at} is under the HUD");
        }
        foreach (var road in snap.roads)
        {
            var points = road.points.ToList();
            foreach (var end in new[] { points[0], points[^1] })
            {
                var v = cam.WorldToViewportPoint(end);
                if (v.Z > 0 && v.X is > 0 and < 1 && v.Y is > 0 and < 1)
                    faults.Add($"{w}x{h}: the end of {road.name} at {end} is in sight");
            }
        }
        var card = game.Find<Pathline.UI.StartPanel>()!.transform.Find("Content/Card") as RectTransform;
        foreach (var (name, r) in new[] { ("HUD bar", bar), ("start card", UiLayout.ScreenRect(card!)!.Value) })
            if (r.x < -0.5f || r.y < -0.5f || r.x + r.width > w + 0.5f || r.y + r.height > h + 0.5f)
                faults.Add($"{w}x{h}: the {name} reaches out of the window ({r})");
    }

    /// <summary>What a player must see: the home stations, the targets, and the parcels, bay slots, key and safe.</summary>
    private static IEnumerable<(string, Vector3)> Items(GameState snap)
    {
        var placed = snap.stations.Select(s => ("stations", s.position)).Concat(snap.targets.Select(t => ("targets", (Vector3?)t.position)))
            .Concat(snap.boxes.Select(b => ("boxes", (Vector3?)b.position))).Concat(snap.deliverySlots.Select(d => ("deliverySlots", d.position)))
            .Append(("safeKey", snap.safeKey?.position)).Append(("safeBox", snap.safeBox?.position));
        foreach (var (section, at) in placed)
            if (at is { } p) yield return (section, p);
    }

    /// <summary>The corners of the walls and roof of every house, whose station the snapshot gives.</summary>
    private static IEnumerable<(string, Vector3)> Houses(LevelHarness game)
    {
        foreach (var go in game.Ctx.Scenes.Active.AllObjects())
        {
            if (!go.activeInHierarchy || !go.name.StartsWith("House_", StringComparison.Ordinal)) continue;
            foreach (var part in new[] { "Walls", "Roof" })
            {
                if (go.transform.Find(part) is not { } t) continue;
                var half = t.lossyScale / 2f;
                foreach (var (sx, sz) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
                    yield return ($"{part.ToLowerInvariant()} of {go.name}", t.position + new Vector3(sx * half.X, 0f, sz * half.Z));
            }
        }
    }
}
