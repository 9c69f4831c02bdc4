/*
 * Builds a small level with LevelSounds and checks which clips are played as strokes, lives and
 * end panels change. Level sets everything up and returns the list the engine records plays in;
 * tests clear it, change the state, let frames pass and compare what was added. LevelSounds is
 * never called directly: it has to notice each change itself, so the idle frames after a change
 * are essential.
 */
using Pathline.FX;
using Pathline.Tests.Path;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.FX;

/// <summary>The level's own sounds in a small level scene: a pluck as a stroke starts and a tick every four points
/// after, a life lost, each end panel once as it opens, and the music loop started once and kept.</summary>
public class LevelSoundsTests
{
    /// <summary>
    /// Stands in for a real end panel; the tests open and close it by switching its content on and
    /// off.
    /// </summary>
    private sealed class Panel : GameUIPanel;

    private static HyperAudioEvent Sound(string name, HyperAudioEvent.ClipType type = HyperAudioEvent.ClipType.sfx) =>
        new() { clip = new AudioClip(name, new float[441]), clipType = type };

    /// <summary>
    /// Stores the sound value before the level is built, and adds LevelSounds last, once its clips,
    /// managers and closed panels are in place, so it has no missing reference when it starts.
    /// </summary>
    private static (PathLevel level, LevelSounds sounds, List<string> played) Level(int? storedSound = null)
    {
        if (storedSound is { } s) PlayerPrefs.SetInt("Sound", s);
        var f = new PathLevel(lives: 3);
        var scene = EngineContext.Current.Scenes.Active;
        scene.Add(new GameObject("HyperAudioManager")).AddComponent<HyperAudioManager>();
        var go = new GameObject("LevelSounds");
        var sounds = go.AddComponent<LevelSounds>();
        (sounds.worldManager, sounds.inputManager) = (f.worldManager, f.input);
        (sounds.audio_drawStart, sounds.audio_drawTick, sounds.audio_lifeLost) = (Sound("pluck"), Sound("tick"), Sound("ouch"));
        (sounds.audio_victory, sounds.audio_lose) = (Sound("jingle"), Sound("sting"));
        foreach (var panel in new[] { "Victory", "Lose" })
        {
            var p = new GameObject(panel).AddComponent<Panel>();
            p.content = new GameObject(panel + "Content");
            p.content.transform.SetParent(p.transform, false);
            // Starts closed, so the first activation in a test is an opening and not a state
            // LevelSounds already knew.
            p.content.SetActive(false);
            scene.Add(p.gameObject);
            if (panel == "Victory") sounds.victoryPanel = p; else sounds.losePanel = p;
        }
        scene.Add(go);
        f.Wait(0.35f);
        return (f, sounds, EngineContext.Current.Audio.PlayedClips);
    }

    [Fact]
    public void A_stroke_plucks_as_it_starts_ticks_every_fourth_point_and_starts_over_with_the_next()
    {
        using var ctx = TestContext.Create(3);
        var (f, _, played) = Level();
        var c = f.Current!.transform.position;
        played.Clear();

        f.Stroke(PathLevel.Line(c, 10, 0.5f));
        f.Idle(2);
        // Two ticks fit a stroke asked for with 10: four and eight are reached, twelve is not.
        // Other clips are filtered out, since the walk that follows may add its own.
        Assert.Equal(["pluck", "tick", "tick"], played.Where(p => p is "pluck" or "tick"));
    }

    [Fact]
    public void A_life_lost_sounds_once_and_a_life_given_back_is_quiet()
    {
        using var ctx = TestContext.Create(3);
        var (f, _, played) = Level();
        played.Clear();
        f.Entry.liveCount_remain--;
        f.Idle(3);
        f.Entry.liveCount_remain++;
        // Three frames pass after each change, so a sound tied to the state instead of the change
        // would be heard more than once.
        f.Idle(3);
        Assert.Equal(["ouch"], played);
    }

    [Fact]
    public void Each_end_panel_sounds_once_as_it_opens_and_again_only_once_it_has_closed()
    {
        using var ctx = TestContext.Create(3);
        var (f, sounds, played) = Level();
        played.Clear();
        sounds.victoryPanel!.content!.SetActive(true);
        f.Idle(3);
        // Victory closes as lose opens, so one sound is due here. The closing is what lets victory
        // sound again at its next opening.
        sounds.victoryPanel.content.SetActive(false);
        sounds.losePanel!.content!.SetActive(true);
        f.Idle(3);
        sounds.victoryPanel.content.SetActive(true);
        f.Idle(2);
        Assert.Equal(["jingle", "sting", "jingle"], played);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    public void The_music_loop_starts_once_while_sound_is_on_and_keeps_playing(int? storedSound, int starts)
    {
        using var ctx = TestContext.Create(3);
        var (f, sounds, played) = Level(storedSound);
        // Assigned after the level is already running, so the loop must start from a later frame.
        // Ten idle frames give it time to start twice if it were not kept.
        sounds.music = Sound("loop", HyperAudioEvent.ClipType.music);
        f.Idle(10);
        Assert.Equal(starts, played.Count(p => p == "loop"));
        var output = HyperAudioManager.Instance!.musicSource!;
        // With sound off the whole condition must be false, so no looping clip may be playing on
        // the music output.
        Assert.Equal(starts == 1, output.loop && output.isPlaying && output.clip == sounds.music.clip);
    }
}
