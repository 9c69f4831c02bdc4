/*
 * Tests how CharacterManager creates characters one after another and settles each end, by death
 * or arrival, against the missions and lives of the level. A PathLevel builds the level, f.Current
 * is the character in play and f.Entry holds the counts. The usual path is to wait 0.35 s for the
 * first character, end it with Kill or a target, then wait 1.05 s for the next. Until that one is
 * created, f.Current is still the character that ended, so tests that compare the two store the
 * old one first.
 */
using Pathline.Characters;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.Tutorial;

namespace Pathline.Tests.Characters;

public class RosterTests
{
    /// <summary>
    /// Reads f.Current at the time of the call and puts the killer one unit along X from it; called
    /// again before the next character exists, it would address the same one.
    /// </summary>
    private static void Kill(PathLevel f) => f.Current!.Death(f.Current.transform.position + Vector3.UnitX, true);

    [Fact]
    public void The_first_character_comes_after_three_tenths_and_the_next_a_second_after_an_end()
    {
        // The waits bracket each delay: 0.25 and 0.35 s lie on either side of 0.3 s, and 0.9 and
        // 1.05 s on either side of one second.
        using var ctx = TestContext.Create(7);
        var f = new PathLevel(lives: 3);

        f.Wait(0.25f);
        Assert.Same(f.placed, f.Current);
        // Before the first character, an early stroke takes the world's first colour.
        Assert.Equal((ColorEnum.blue, ColorEnum.blue), (f.roster.GetInfo_current()!.type, f.roster.LineInfo()!.type));
        f.Wait(0.1f);
        var first = f.Current!;
        Assert.NotSame(f.placed, first);
        Assert.True(first.gameObject.activeInHierarchy);
        Assert.Same(f.roster.transform, first.transform.parent);

        Kill(f);
        f.Wait(0.9f);
        Assert.Same(first, f.Current);
        f.Wait(0.15f);
        Assert.NotSame(first, f.Current);
    }

    /// <summary>Road crossings place a character at another colour's station, unless there is no other; other
    /// kinds at its own.</summary>
    [Theory]
    [InlineData(LevelEnum.roadPass, new[] { ColorEnum.red })]
    [InlineData(LevelEnum.roadPass, new[] { ColorEnum.blue, ColorEnum.red })]
    [InlineData(LevelEnum.roadPass, new[] { ColorEnum.blue, ColorEnum.red, ColorEnum.green, ColorEnum.yellow })]
    [InlineData(LevelEnum.boxPass, new[] { ColorEnum.blue, ColorEnum.red, ColorEnum.green })]
    public void Colours_and_stations_are_drawn_from_the_world(LevelEnum kind, ColorEnum[] colours)
    {
        using var ctx = TestContext.Create(11);
        // The 24 deaths below must not use up the lives and end the level, hence 99.
        var f = new PathLevel(kind, missions: 99, lives: 99, colours);
        f.Wait(0.35f);
        var worn = new HashSet<ColorEnum>();

        for (int i = 0; i < 24; i++)
        {
            var c = f.Current!;
            ColorEnum own = c.GetInfo()!.type;
            // Single throws unless the character stands on exactly one station, so this line both
            // finds where it was placed and checks it.
            ColorEnum station = colours.Single(s => Vector3.Distance(f.Station(s), c.transform.position) < 1e-4f);
            // With red alone there is no other station, so own and station are both red; with two
            // or more colours on a road they must differ.
            Assert.Equal(kind == LevelEnum.roadPass && colours.Length > 1, own != station);
            // One move is recorded per character, so index i belongs to the character of round i;
            // an extra or missing one would shift the rest.
            Assert.Equal((station, own, false), f.tutorial.moves[i]);
            Assert.Same(f.roster.originalInfo, c.GetInfo());
            Assert.Same(c.GetInfo(), f.roster.GetInfo_current());
            Assert.Same(c.GetInfo(), f.roster.LineInfo());
            Assert.Equal(station, f.roster.sideInfo!.type);
            worn.Add(own);
            Kill(f);
            f.Wait(1.05f);
        }
        // Twenty-four draws leave room for each of up to four colours to turn up; far fewer rounds
        // could miss one.
        Assert.Equal(colours.Length, worn.Count);
    }

    [Fact]
    public void A_road_crossing_points_the_hint_at_the_characters_own_station()
    {
        using var ctx = TestContext.Create(7);
        var f = new PathLevel();
        f.Wait(0.35f);

        var info = f.Current!.GetInfo()!;
        var hint = f.World.pointerTutorial!;
        // The hint marks the station of the character's own colour, not the one it was placed at.
        Assert.Equal(info.station[0].position, hint.transform.position);
        Assert.Equal(info.colorLine, hint.arrowMat!.color);
    }

    [Fact]
    public void A_death_with_lives_left_buzzes_hides_the_line_takes_a_life_and_leaves_the_body()
    {
        using var ctx = TestContext.Create(7);
        var f = new PathLevel(lives: 2);
        f.Wait(0.35f);
        var dead = f.Current!;
        f.Stroke(PathLevel.Line(dead.transform.position, 6, 0.5f));
        f.Idle(10);
        // Taken after the ten frames that follow the stroke, so it is the place of death and not
        // the start of the line.
        Vector3 where = dead.transform.position;
        // Proves there is a line before the death, without which the zero below would mean
        // nothing.
        Assert.Equal(31, f.line.lineRenderer!.positionCount);

        Kill(f);

        Assert.Equal(1, ctx.Haptics.Count);
        Assert.Equal(0, f.line.lineRenderer.positionCount);
        Assert.Equal(1, f.Entry.liveCount_remain);
        f.Wait(1.05f);
        Assert.NotSame(dead, f.Current);
        Assert.Equal(where, dead.transform.position);
        Assert.True(dead.gameObject.activeInHierarchy);
    }

    [Fact]
    public void An_arrival_counts_a_mission_and_the_next_character_follows()
    {
        using var ctx = TestContext.Create(7);
        var f = new PathLevel(missions: 2, lives: 1);
        f.Wait(0.35f);
        var first = f.Current!;

        f.TargetOnCurrent(first.GetInfo()!.type);
        f.Idle();

        Assert.Equal(1, f.Entry.missionCount_done);
        // An arrival costs no life: the one it started with is still there.
        Assert.Equal(1, f.Entry.liveCount_remain);
        Assert.False(first.gameObject.activeSelf);
        // The controller's mission buzz alone.
        Assert.Equal(1, ctx.Haptics.Count);
        f.Wait(1.05f);
        Assert.NotSame(first, f.Current);
    }

    [Fact]
    public void The_winning_arrival_creates_nobody_keeps_the_line_and_does_not_buzz_from_the_roster()
    {
        using var ctx = TestContext.Create(7);
        var f = new PathLevel(missions: 1);
        f.Wait(0.35f);
        var walker = f.Current!;
        f.Stroke(PathLevel.Line(walker.transform.position, 3, 0.5f));

        f.TargetOnCurrent(ColorEnum.all);
        f.Idle();
        // Two seconds is twice the delay before a next character, so one still due would have come
        // by now.
        f.Wait(2f);

        Assert.True(f.worldManager.isEndMenu);
        Assert.Same(walker, f.Current);
        Assert.Equal(13, f.line.lineRenderer!.positionCount);
        // The one vibration is the controller's mission buzz.
        Assert.Equal(1, ctx.Haptics.Count);
    }

    /// <summary>With no life left the next end loses the level, an arrival included; nobody else comes.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_life_left_the_next_end_loses_the_level(bool byDeath)
    {
        using var ctx = TestContext.Create(7);
        var f = new PathLevel(missions: 3, lives: 1);
        f.Wait(0.35f);
        // The first death takes the count from 1 to 0 and the level goes on; the next end loses
        // it, and the count then stays at 0.
        Kill(f);
        f.Wait(1.05f);
        var last = f.Current!;

        if (byDeath) Kill(f);
        else
        {
            f.TargetOnCurrent(last.GetInfo()!.type);
            f.Idle();
        }
        f.Wait(1.5f);

        Assert.True(f.worldManager.isEndMenu);
        Assert.Same(last, f.Current);
        Assert.Equal(0, f.Entry.liveCount_remain);
    }

    [Fact]
    public void A_stroke_between_characters_goes_to_the_previous_one_which_stays_put()
    {
        using var ctx = TestContext.Create(7);
        var f = new PathLevel(lives: 3);
        f.Wait(0.35f);
        var dead = f.Current!;
        Vector3 where = dead.transform.position;
        Kill(f);

        // The dead character remains f.Current until the next is created, so the stroke lands in
        // its path, 25 points long, yet it does not walk.
        f.Stroke(PathLevel.Line(where, 5, 0.5f));
        f.Idle(20);

        Assert.Same(dead, f.Current);
        Assert.Equal(25, dead.moveInPath!.pathPoints.Count);
        Assert.Equal(where, dead.transform.position);
    }

    [Fact]
    public void Outside_road_crossings_the_hint_stays_where_it_is()
    {
        using var ctx = TestContext.Create(7);
        var f = new PathLevel(LevelEnum.boxPass, colours: [ColorEnum.red, ColorEnum.green]);
        f.Wait(0.35f);

        // Shows that a new character was created, so the hint had its chance to move and still did
        // not.
        Assert.NotSame(f.placed, f.Current);
        var hint = f.World.pointerTutorial!;
        Assert.Equal((Vector3.Zero, Color.white), (hint.transform.position, hint.arrowMat!.color));
    }

    /// <summary>The slow-down card answers a run-over while the level goes on; an arrival, or a death that
    /// loses the level, does not bring it.</summary>
    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(false, 2, false)]
    [InlineData(true, 1, false)]
    public void A_run_over_with_the_level_going_on_shows_the_slow_down_card(bool byDeath, int lives, bool shown)
    {
        using var ctx = TestContext.Create(7);
        var f = new PathLevel(missions: 3, lives: lives);
        var card = new GameObject("SlowHint");
        var content = new GameObject("Content");
        content.transform.SetParent(card.transform, false);
        var hint = card.AddComponent<SlowHint>();
        hint.content = content;
        ctx.Scenes.Active.Add(card);
        f.Wait(0.35f);
        // Spend the last life before the card listens.
        if (lives == 1)
        {
            Kill(f);
            f.Wait(1.05f);
        }
        f.roster.slowHint = hint;

        // With two lives the death leaves one and the card appears; with none left the same death
        // ends the level and the card stays away.
        if (byDeath) Kill(f);
        else f.TargetOnCurrent(f.Current!.GetInfo()!.type);
        f.Idle();

        Assert.Equal(shown, hint.IsShown);
    }

    /// <summary>A colour the world does not list, or no template, creates nobody: the current character stays.</summary>
    [Theory]
    [InlineData(ColorEnum.green, ColorEnum.blue, true)]
    [InlineData(ColorEnum.blue, ColorEnum.green, true)]
    [InlineData(ColorEnum.blue, ColorEnum.red, false)]
    public void A_character_of_a_colour_or_at_a_station_the_world_lacks_is_not_created(ColorEnum colour, ColorEnum station, bool template)
    {
        using var ctx = TestContext.Create(7);
        var f = new PathLevel();
        f.Wait(0.35f);
        var current = f.Current!;
        int children = f.roster.transform.childCount;
        // Colour and station are both listed in this case, so only the missing template can stop
        // the creation.
        if (!template) f.roster.characterPack_pref = null;

        f.roster.Character_create(colour, station);

        Assert.Same(current, f.Current);
        Assert.Equal(children, f.roster.transform.childCount);
    }

    /// <summary>A roster without a level controller, or whose world lists no colour, reports it and creates
    /// nobody; with nothing to count, an arrival changes nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_colours_to_draw_from_nobody_is_created(bool world)
    {
        using var ctx = TestContext.Create(7);
        CharacterManager roster;
        if (world)
        {
            var f = new PathLevel();
            f.Idle();
            // Emptied before the 0.3 s delay is over, so the roster finds no colour when the first
            // character falls due.
            f.World.characterBases.Clear();
            roster = f.roster;
        }
        else
        {
            roster = new GameObject("Roster").AddComponent<CharacterManager>();
            ctx.Scenes.Active.Add(roster.gameObject);
        }

        Engine.Run(ctx, 30);
        roster.CharacterAction(CharacterActionEnum.sideColor, Vector3.Zero);

        // Exactly one line is expected, even with the action that follows the thirty frames: the
        // report is not repeated.
        Assert.Single(ctx.Log.Lines, l => l.Contains("the level world lists no colour: no character can be created"));
        Assert.Equal(0, roster.transform.childCount);
        Assert.Null(roster.GetInfo_current());
        Assert.Null(roster.LineInfo());
    }
}
