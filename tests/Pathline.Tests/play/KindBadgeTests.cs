using Pathline.Content;
using Pathline.Content.Snapshot;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>The HUD names the kind of level in a badge of its own, so that nothing in the row of missions
/// looks like a mission already done.</summary>
public class KindBadgeTests
{
    /// <summary>The first catalogue level of a kind, numbered as the player sees it.</summary>
    private static int FirstLevelOf(LevelEnum kind)
    {
        using var ctx = new EngineContext();
        return new ContentLibrary().Catalogue.levels.FindIndex(l => l.levelType == kind) + 1;
    }

    [Theory]
    [InlineData(LevelEnum.roadPass, "Roads", "road")]
    [InlineData(LevelEnum.boxPass, "Parcels", "box")]
    [InlineData(LevelEnum.safeOpen, "Safe", "lock")]
    public void The_badge_names_the_levels_kind_on_its_own_row_and_the_mission_row_holds_only_missions(LevelEnum kind, string label, string icon)
    {
        using var game = LevelHarness.AtLevel(FirstLevelOf(kind));
        game.Step();

        var snap = game.State();
        var hud = snap.hud;
        Assert.Equal(kind.ToString(), snap.level.levelType);
        Assert.Equal((label, icon), (hud.kindLabel, hud.kindIcon));

        var panel = game.Find<InGamePanel>()!;
        int missions = snap.level.missionCount_max!.Value;
        var row = panel.parentLeft!.children.Where(c => c.gameObject.activeSelf).ToList();
        Assert.Equal(missions, row.Count);
        Assert.All(row, c => Assert.Null(c.gameObject.GetComponent<LevelKindBadge>()));

        var badge = UiLayout.ScreenRect((RectTransform)panel.kindBadge!.transform)!.Value;
        foreach (var mission in panel.iconList_left)
        {
            var r = UiLayout.ScreenRect((RectTransform)mission.transform)!.Value;
            Assert.True(r.y + r.height <= badge.y, $"a mission icon at {r} reaches the badge's row at {badge}");
        }
    }
}
