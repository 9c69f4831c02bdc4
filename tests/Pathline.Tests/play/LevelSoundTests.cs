/*
 * Plays the first level and checks which sounds were asked for, in which frame, through which
 * output and at what volume and pitch. The snapshot's record keeps earlier sounds, so a test plays
 * a whole stretch and reads it once at the end, counting a clip to prove that it did not repeat.
 * Characters are sent home by drawing to the target of their own type, and the crash is staged
 * with a vehicle placed on the way.
 */
using System.Text.Json;
using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Play;

/// <summary>What a player hears of the first level, read from the record of sounds in the state snapshot.</summary>
public class LevelSoundTests
{
    /// <summary>
    /// One sound as the snapshot has it, cut down to the fields these tests compare.
    /// </summary>
    private sealed record Heard(int frame, string clip, string output, float volume, float pitch);

    private static List<Heard> Sounds(LevelHarness game) =>
        [.. game.State().engine.sounds.Select(s => new Heard(s.frame, s.clip, s.output, s.volume, s.pitch))];

    private static int Missions(LevelHarness game) => game.Level().missionCount_done!.Value;

    [Fact]
    public void The_level_opens_to_music_chimes_at_the_start_plucks_and_ticks_a_stroke_and_chimes_a_mission()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        // Assert.Single both demands exactly one match and returns it, so the music's output and
        // volume can be checked next.
        var music = Assert.Single(Sounds(game), s => s.clip == "music");
        Assert.Equal("music", music.output);
        Assert.True(music.volume > 0.2f);

        game.Click("TapToStart");
        var walker = game.WaitForCharacter();
        game.DrawTo(game.TargetOf(walker.GetInfo()!.type));
        game.StepUntil(() => Missions(game) == 1, what: "the first mission");

        var heard = Sounds(game);
        // The tap and the start chime must fall in the same frame. First is used for the click,
        // which may sound again, and Single for the chime, which may not.
        var tap = heard.First(s => s.clip == "click");
        Assert.Equal(("scene", tap.frame), (tap.output, heard.Single(s => s.clip == "start").frame));
        Assert.Single(heard, s => s.clip == "drawStart");
        Assert.Contains(heard, s => s.clip == "drawTick");
        Assert.Contains(heard, s => s.clip == "mission" && s.output == "sfx");
        // Still one entry after a whole mission: the music was not started again on the way.
        Assert.Single(heard, s => s.clip == "music");
    }

    [Fact]
    public void While_the_finger_slows_time_the_ticks_sound_lower_and_quieter_than_at_full_speed()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("TapToStart");
        var walker = game.WaitForCharacter();

        game.DrawTo(game.TargetOf(walker.GetInfo()!.type));

        var heard = Sounds(game);
        var start = heard.Single(s => s.clip == "start");
        var lastTick = heard.Last(s => s.clip == "drawTick");
        Assert.True(lastTick.pitch < 0.95f, $"tick pitch {lastTick.pitch}");
        // Each volume is divided by its clip's own loudness before they are compared. A tick at
        // 0.4 gives 0.8 and a chime at 0.7 gives 1, so the tick counts as quieter; raw volumes
        // would differ even at full speed.
        Assert.True(lastTick.volume / 0.5f < start.volume / 0.7f, "slowed ticks are quieter for their loudness than the chime at full speed");
    }

    [Fact]
    public void Winning_plays_the_jingle_once()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("TapToStart");
        int missions = game.Level().missionCount_max!.Value;
        for (int i = 0; i < missions; i++)
        {
            var walker = game.WaitForCharacter();
            game.DrawTo(game.TargetOf(walker.GetInfo()!.type));
            // Waits for the count to rise before the next character is looked for, so each stroke
            // belongs to one mission.
            game.StepUntil(() => Missions(game) == i + 1, what: $"mission {i + 1}");
        }
        game.Step(30);

        Assert.True(game.State().panels.victory);
        Assert.Single(Sounds(game), s => s.clip == "victory");
        Assert.DoesNotContain(Sounds(game), s => s.clip == "lose");
    }

    [Fact]
    public void A_character_run_over_with_lives_left_sounds_the_crash_and_the_life_lost()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("TapToStart");
        var walker = game.WaitForCharacter();
        var target = game.TargetOf(walker.GetInfo()!.type);
        // Three tenths of the way along the straight line home and at ground height, so the walker
        // meets it before arriving.
        game.PlaceVehicleFixture(Vector3.Lerp(walker.transform.position, target, 0.3f) with { Y = 0 });

        game.DrawTo(target);
        game.StepUntil(() => !walker.isAlive, what: "the crash");
        // The life is taken after the crash itself, so its sound is given two frames to be
        // recorded.
        game.Step(2);

        var heard = Sounds(game).Select(s => s.clip).ToList();
        Assert.Contains("death", heard);
        Assert.Single(heard, c => c == "lifeLost");
        Assert.DoesNotContain("lose", heard);
    }
}
