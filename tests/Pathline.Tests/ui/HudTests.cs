/*
 * Covers the level's HUD and the LevelProgress_Circle widget. HUD tests build a level with
 * LevelFixture, adjust it in the optional callback, and run one frame so that the HUD makes its
 * icons: missions in iconList_left, lives in iconList_right. Later changes to the counters reach
 * the icons through RefreshInfo or the world's own calls. Widget tests build their objects by hand
 * and revolve around the static instance, which one live widget holds at a time.
 */
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

public class HudTests
{
    /// <summary>
    /// Counts log entries by their ending; the colon makes the whole clip name match, so a longer
    /// name with the same ending is not counted.
    /// </summary>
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
            // The template gets an image so that its copies have a sprite to compare with
            // missionIcon.
            f.hud.iconPackPref_left!.imageLight = f.hud.iconPackPref_left.gameObject.AddComponent<Image>();
        });
        // Before the first frame there are no icons to refresh; the call must neither fail nor
        // build them.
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
        // One idle clip per icon: the three unlit missions play the hidden one, the two lit lives
        // the shown one.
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
        // The icons are up to date without a RefreshInfo from the test, and lives go out from the
        // end of the list, while missions light from its front.
        Assert.Equal([true, false], f.hud.iconList_right.Select(i => i.isShow));
        Assert.True(f.world.CanCreateCharacter(1));
        // Both lives are used up, so the third request is refused.
        Assert.False(f.world.CanCreateCharacter(1));
        f.hud.RefreshInfo();

        Assert.Equal([false, false], f.hud.iconList_right.Select(i => i.isShow));
        // Two lives lost and one mission gained make two hide clips and one show clip; the extra
        // refresh adds none.
        Assert.Equal(2, Plays(ctx, "IconPack_hide"));
        Assert.Equal(1, Plays(ctx, "IconPack_show"));
    }

    [Theory]
    [InlineData(PlayMode.Catalogue, 6, "Level 6")]
    // The fixture's catalogue holds one level, so endless level 6 is the fifth of the endless count.
    [InlineData(PlayMode.Endless, 6, "Endless 5")]
    [InlineData(PlayMode.Daily, 6, "Daily")]
    public void The_hud_names_the_level_by_its_number_its_endless_count_or_as_the_level_of_the_day(int mode, int levelNum, string shown)
    {
        using var ctx = TestContext.Create(1);
        // The mode and the level number are static and set before the fixture is built, so the
        // label made on the first frame already uses them.
        PlayMode.Current = mode;
        WorldManager.levelNum = levelNum;
        var f = LevelFixture.Build(missions: 1, lives: 1);

        Engine.Run(ctx, 1);

        Assert.Equal(shown, f.hud.levelText!.text);
    }

    /// <summary>A level from a file and the editor's play-test are named for what they are, whatever the play mode.</summary>
    [Theory]
    [InlineData(false, true, "From a file")]
    [InlineData(true, false, "Test: level 6")]
    [InlineData(true, true, "Test: level 6")]
    public void The_hud_names_a_level_from_a_file_and_a_play_test_as_such(bool playTest, bool fromFile, string shown)
    {
        using var ctx = TestContext.Create(1);
        // On its own this mode would give the label "Daily". A level from a file and a play-test
        // each override it, and with both set the play-test wins.
        PlayMode.Current = PlayMode.Daily;
        WorldManager.levelNum = 6;
        if (fromFile) FilePlay.Begin(new LevelClass { missionCount_max = 1, liveCount_max = 1 });
        var f = LevelFixture.Build(missions: 1, lives: 1, f => f.hud.playTest = playTest);

        Engine.Run(ctx, 1);

        Assert.Equal(shown, f.hud.levelText!.text);
    }

    /// <summary>The "Last chance" note shows once every life of a level with lives is spent.</summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(2, 1, false)]
    [InlineData(2, 0, true)]
    [InlineData(0, 0, false)]
    public void The_last_chance_note_shows_only_with_no_life_left(int lives, int remaining, bool shown)
    {
        using var ctx = TestContext.Create(1);
        var f = LevelFixture.Build(missions: 1, lives: lives, f => f.hud.lastChance = new GameObject("LastChance"));
        Engine.Run(ctx, 1);

        // The counter is set directly, so RefreshInfo has to bring the HUD in line. The note needs
        // a level that has lives and none remaining: 2 and 0 show it, while 0 and 0 do not.
        f.entry.liveCount_remain = remaining;
        f.hud.RefreshInfo();

        Assert.Equal(shown, f.hud.lastChance!.activeSelf);
        // Spent lives are the unlit icons: with 2 lives and 1 remaining, one is unlit.
        Assert.Equal(lives - remaining, f.hud.iconList_right.Count(i => !i.isShow));
    }

    [Fact]
    public void The_hud_reset_button_goes_back_to_the_first_level_scene()
    {
        using var ctx = TestContext.Create(1);
        ctx.Scenes.Register("Level 1", s => s.Add(new GameObject("First")));
        var f = LevelFixture.Build(missions: 1, lives: 1);
        Engine.Run(ctx, 1);

        f.hud.Button_Reset();
        // Gives the requested scene load a frame to take effect before the active scene is read.
        Engine.Run(ctx, 1);

        Assert.Equal("Level 1", ctx.Scenes.Active.name);
    }

    [Fact]
    public void A_mission_icon_without_a_sprite_of_its_own_keeps_the_templates()
    {
        using var ctx = TestContext.Create(1);
        var drawn = new Sprite();
        var f = LevelFixture.Build(missions: 2, lives: 1, f =>
        {
            f.hud.iconPackPref_left!.imageLight = f.hud.iconPackPref_left.gameObject.AddComponent<Image>();
            f.hud.iconPackPref_left.imageLight.sprite = drawn;
            // One image serves as both the lit and the dark one. This setup assigns no
            // iconMission, so the sprite already on the template has to stay on the copies.
            f.hud.iconPackPref_left.imageDark = f.hud.iconPackPref_left.imageLight;
        });

        Engine.Run(ctx, 1);

        Assert.All(f.hud.iconList_left, i => Assert.Same(drawn, i.imageLight!.sprite));
    }

    [Fact]
    public void The_hud_starts_with_only_the_levels_icons_all_showing_and_no_last_chance_note()
    {
        using var ctx = TestContext.Create(1);
        var f = LevelFixture.Build(missions: 2, lives: 3, f =>
        {
            f.hud.lastChance = new GameObject("LastChance");
            // Entries placed in the lists before the start must be dropped, or the counts would
            // come to 3 and 4.
            f.hud.iconList_left.Add(LevelFixture.IconTemplate("StaleMission"));
            f.hud.iconList_right.Add(LevelFixture.IconTemplate("StaleLife"));
        });

        Engine.Run(ctx, 1);

        Assert.Equal((2, 3), (f.hud.iconList_left.Count, f.hud.iconList_right.Count));
        Assert.All(f.hud.iconList_left.Concat(f.hud.iconList_right), i => Assert.True(i.gameObject.activeInHierarchy));
        Assert.False(f.hud.lastChance!.activeSelf);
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

        // With isTestNum set, testLevel replaces the level passed in: 7 is ignored, and 12 and 13
        // are shown. The fill drops from 0.6 to 0 either way.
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

        // Each frame adds a tenth of what is left: 0.1 × 1 = 0.1, then 0.1 + 0.1 × 0.9 = 0.19.
        // After 40 frames that makes about 0.985, so 1 is approached but not reached.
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
        // The first widget has outlived the load; this frame gives the second time to find the
        // instance taken and remove itself.
        Engine.Run(ctx, 1);

        Assert.Same(first, LevelProgress_Circle.instance);
        Assert.False(EngineObject.IsGone(first.gameObject));
        Assert.True(EngineObject.IsGone(second.gameObject));
    }

    [Fact]
    public void Once_the_live_progress_widget_is_gone_the_next_one_takes_its_place()
    {
        using var ctx = TestContext.Create(1);
        var first = Widget("First");
        Engine.Run(ctx, 1);

        EngineObject.DestroyImmediate(first.gameObject);
        // The instance has to be cleared on destruction, or the next widget would take itself for
        // a later copy and go.
        Assert.Null(LevelProgress_Circle.instance);
        var next = Widget("Next");
        Engine.Run(ctx, 1);

        Assert.Same(next, LevelProgress_Circle.instance);
        Assert.False(EngineObject.IsGone(next.gameObject));
    }

    [Fact]
    public void A_progress_widget_without_its_parts_still_takes_a_level()
    {
        using var ctx = TestContext.Create(1);
        var w = new GameObject("Bare").AddComponent<LevelProgress_Circle>();
        ctx.Scenes.Active.Add(w.gameObject);

        // The image and both texts are null here, so these calls and the frames after them must do
        // without them.
        w.RefreshAll(3);
        w.Fill_Change(0.5f);
        Engine.Run(ctx, 2);

        Assert.Same(w, LevelProgress_Circle.instance);
    }
}
