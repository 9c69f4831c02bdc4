using Pathline.Level;
using Pathline.Tests.Level;
using Pathline.UI;

namespace Pathline.Tests.UI;

public class HudTests
{
    private static int Plays(EngineContext ctx, string clip) => ctx.Animations.PlayedLog.Count(l => l.EndsWith(":" + clip, StringComparison.Ordinal));

    [Fact]
    public void Start_builds_unlit_mission_icons_lit_mirrored_life_icons_the_level_label_and_the_kind_badge()
    {
        using var ctx = TestContext.Create(1);
        var roadIcon = new Sprite();
        var missionIcon = new Sprite();
        var f = LevelFixture.Build(missions: 3, lives: 2, f =>
        {
            f.stat.icons.Add(new LevelIconClass { levelType = LevelEnum.roadPass, icon = roadIcon, label = "Roads" });
            f.entry.iconMission = missionIcon;
            f.hud.kindBadge = f.hud.content!.AddComponent<LevelKindBadge>();
            f.hud.kindBadge.icon = f.hud.content.AddComponent<Image>();
            f.hud.kindBadge.label = f.hud.content.AddComponent<Text>();
            f.hud.iconPackPref_left!.imageLight = f.hud.iconPackPref_left.gameObject.AddComponent<Image>();
        });
        f.hud.RefreshInfo();
        Assert.Empty(f.hud.iconList_left);

        Engine.Run(ctx, 1);

        Assert.True(f.Shown(f.hud));
        Assert.Equal("Level 1", f.hud.levelText!.text);
        Assert.Same(roadIcon, f.hud.kindBadge!.icon!.sprite);
        Assert.Equal("Roads", f.hud.kindBadge.label!.text);
        Assert.All(f.hud.iconList_left, i => Assert.Equal((false, Vector3.One, missionIcon), (i.isShow, i.transform.localScale, i.imageLight!.sprite)));
        Assert.All(f.hud.iconList_right, i => Assert.Equal((true, new Vector3(-1, 1, 1)), (i.isShow, i.transform.localScale)));
        Assert.Equal((3, 2), (f.hud.iconList_left.Count, f.hud.iconList_right.Count));
        Assert.Equal((3, 2), (Plays(ctx, "IconPack_idleHide"), Plays(ctx, "IconPack_idleShow")));
        Assert.All(f.hud.iconList_left, i => Assert.Same(f.hud.parentLeft, i.transform.parent));
    }

    [Fact]
    public void Icons_follow_the_counters_one_way_and_replay_nothing_on_a_refresh_without_change()
    {
        using var ctx = TestContext.Create(1);
        var f = LevelFixture.Build(missions: 3, lives: 2);
        Engine.Run(ctx, 1);

        f.world.MissionIncrease(Vector3.Zero);
        f.hud.RefreshInfo();
        Assert.Equal([true, false, false], f.hud.iconList_left.Select(i => i.isShow));
        Assert.Equal(1, Plays(ctx, "IconPack_show"));

        Assert.True(f.world.CanCreateCharacter(1));
        Assert.Equal([true, false], f.hud.iconList_right.Select(i => i.isShow));
        Assert.True(f.world.CanCreateCharacter(1));
        Assert.False(f.world.CanCreateCharacter(1));
        f.hud.RefreshInfo();

        Assert.Equal([false, false], f.hud.iconList_right.Select(i => i.isShow));
        Assert.Equal(2, Plays(ctx, "IconPack_hide"));
        Assert.Equal(1, Plays(ctx, "IconPack_show"));
    }

    private static LevelProgress_Circle Widget(string name)
    {
        var go = new GameObject(name);
        var w = go.AddComponent<LevelProgress_Circle>();
        w.fillImage = go.AddComponent<Image>();
        w.num1_text = go.AddComponent<Text>();
        w.num2_text = new GameObject(name + " next").AddComponent<Text>();
        EngineContext.Current.Scenes.Active.Add(go);
        return w;
    }

    [Theory]
    [InlineData(false, 7, "7", "8")]
    [InlineData(true, 7, "12", "13")]
    public void The_progress_widget_shows_a_level_and_the_next_and_empties_its_fill(bool isTestNum, int level, string num1, string num2)
    {
        using var ctx = TestContext.Create(1);
        var w = Widget("Progress");
        w.isTestNum = isTestNum;
        w.testLevel = 12;
        w.fillImage!.fillAmount = 0.6f;

        w.RefreshAll(level, Color.white);

        Assert.Equal((num1, num2, 0f), (w.num1_text!.text, w.num2_text!.text, w.fillImage.fillAmount));
    }

    [Fact]
    public void The_progress_fill_eases_a_tenth_of_the_gap_per_frame()
    {
        using var ctx = TestContext.Create(1);
        var w = Widget("Progress");
        w.RefreshAll(1);

        w.Fill_Change(1);
        var fills = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            Engine.Run(ctx, 1);
            fills.Add(w.fillImage!.fillAmount);
        }

        Assert.Equal(0.1f, fills[0], 1e-5f);
        Assert.Equal(0.19f, fills[1], 1e-5f);
        Assert.All(fills, v => Assert.True(v < 1f));
    }

    [Fact]
    public void One_progress_widget_survives_scene_loads_and_later_copies_remove_themselves()
    {
        using var ctx = TestContext.Create(1);
        ctx.Scenes.Register("Next", s => s.Add(new GameObject("Marker")));
        var first = Widget("First");
        ctx.Scenes.LoadNow("Next");
        var second = Widget("Second");
        Engine.Run(ctx, 1);

        Assert.Same(first, LevelProgress_Circle.instance);
        Assert.False(EngineObject.IsGone(first.gameObject));
        Assert.True(EngineObject.IsGone(second.gameObject));
    }
}
