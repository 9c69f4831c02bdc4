using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

/// <summary>What the victory card keeps of a win besides the next level: the stars it shows, and the level's
/// result for a catalogue level only (the level of the day and the levels past the catalogue have none). The
/// fixture's catalogue has two levels, and the player's place is level 2.</summary>
public class VictoryResultTests
{
    [Theory]
    [InlineData(PlayMode.Catalogue, 2, 3, 3, "levelStars_2", 3)]
    [InlineData(PlayMode.Catalogue, 3, 2, 2, null, 4)]
    [InlineData(PlayMode.Daily, 0, 1, 1, null, 2)]
    [InlineData(PlayMode.Endless, 4, 3, 3, null, 5)]
    [InlineData(PlayMode.Replay, 1, 2, 2, "levelStars_1", 2)]
    public void A_win_shows_its_stars_and_keeps_a_catalogue_levels_result(int mode, int levelNum, int remaining, int stars,
        string? kept, int levelAfter)
    {
        using var ctx = TestContext.Create(1);
        PlayerPrefs.SetInt(WorldManager.LevelNumKey, 2);
        PlayMode.Current = mode;
        if (mode == PlayMode.Replay) PlayMode.Choose(levelNum);
        else if (mode != PlayMode.Daily) WorldManager.levelNum = levelNum;
        var f = LevelFixture.Build(missions: 1, lives: 3, f =>
        {
            f.victory.gameStat = f.stat;
            f.victory.starRow = new GameObject("Stars").AddComponent<StarRow>();
            for (int i = 0; i < LevelStars.Most; i++) f.victory.starRow.stars.Add(GameObject.CreateUi("Star").AddComponent<Image>());
            f.stat.levels.Add(new LevelClass { liveCount_max = 3, missionCount_max = 1 });
        });
        Engine.Run(ctx, 1);
        f.entry.liveCount_remain = remaining;
        f.stat.SelectedEntry!.liveCount_remain = remaining;

        f.victory.ShowPanel();

        Assert.Equal((stars, stars), (f.victory.earnedStars, f.victory.starRow!.shown));
        var results = ctx.Prefs.Snapshot().Keys.Where(k => k.StartsWith("levelStars_", StringComparison.Ordinal)).ToList();
        Assert.Equal(kept is null ? [] : [kept], results);
        if (kept is not null) Assert.Equal(stars, PlayerPrefs.GetInt(kept, 0));
        Assert.Equal(levelAfter, WorldManager.levelNum);
    }
}
