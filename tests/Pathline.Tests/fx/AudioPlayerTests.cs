/*
 * Checks the scene's audio player: its stored mute setting, its reaction to a victory, and the
 * animator components that play and stop sound through it. The tests reach the player both
 * directly and through AudioPlayer.Instance, which is filled while a player is in the scene and
 * null otherwise. Player needs a context to exist, since it adds its objects to the current one's
 * active scene.
 */
using Pathline.Framework;
using Pathline.FX;
using Pathline.Tests.Shared;

namespace Pathline.Tests.FX;

public class AudioPlayerTests
{
    private static readonly AudioClip Whoosh = new("whoosh", new float[22050]);

    /// <summary>
    /// Adds the event objects to the scene before the player, and gives the player its audioSource
    /// before it enters, so both are in place when the player starts up.
    /// </summary>
    private static AudioPlayer Player()
    {
        var events = new GameObject("Events");
        events.AddComponent<GameEventCollector>();
        events.AddComponent<GameEventsManager>().victoryEvent = new VictoryEvent();
        var go = new GameObject("AudioPlayer");
        var player = go.AddComponent<AudioPlayer>();
        player.audioSource = go.AddComponent<AudioSource>();
        EngineContext.Current.Scenes.Active.Add(events);
        EngineContext.Current.Scenes.Active.Add(go);
        return player;
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_scene_output_starts_muted_exactly_when_the_store_says_1(int? stored, bool muted)
    {
        using var ctx = TestContext.Create(1);
        if (stored is { } s) PlayerPrefs.SetInt("Soundstorekey", s);

        var player = Player();

        // No frame is run here: the mute and the instance must be set as soon as the player has
        // joined the scene. A stored 2 counts as not muted, just like 0 or no key.
        Assert.Equal((muted, muted), (player.SettingMute, player.audioSource!.mute));
        Assert.Same(player, AudioPlayer.Instance);
    }

    [Fact]
    public void Change_mute_stores_1_and_mutes_then_stores_0_and_unmutes()
    {
        using var ctx = TestContext.Create(1);
        var player = Player();

        player.ChangeMute();
        // The default of -1 tells a missing key from a stored 0, so the second check proves that 0
        // was really written.
        Assert.Equal((1, true), (PlayerPrefs.GetInt("Soundstorekey", -1), player.audioSource!.mute));

        player.ChangeMute();
        Assert.Equal((0, false), (PlayerPrefs.GetInt("Soundstorekey", -1), player.audioSource.mute));
    }

    [Fact]
    public void A_victory_mutes_the_scene_audio_but_leaves_the_setting()
    {
        using var ctx = TestContext.Create(1);
        var player = Player();
        Engine.Run(ctx, 1);

        VictoryEvent.Invoke();

        // The source is muted directly. The setting and its key stay untouched, so a victory does
        // not turn into a lasting choice of the player's.
        Assert.True(player.audioSource!.mute);
        Assert.False(player.SettingMute);
        Assert.False(PlayerPrefs.HasKey("Soundstorekey"));
    }

    [Fact]
    public void A_muted_animator_player_ignores_play_but_still_stops_the_scene_audio()
    {
        using var ctx = TestContext.Create(1);
        var player = Player();
        var loud = player.gameObject.AddComponent<AnimatorAudioPlayer>();
        var quiet = player.gameObject.AddComponent<AnimatorAudioPlayer>();
        quiet.mute = true;

        quiet.PlayAudio(Whoosh);
        Assert.Empty(ctx.Audio.PlayedClips);
        loud.PlayAudio(Whoosh);
        Assert.True(player.audioSource!.isPlaying);

        // Muting an animator player blocks only its own PlayAudio. Both components share one scene
        // source, so the quiet one stops what the loud one started.
        quiet.StopAudio();

        Assert.False(player.audioSource.isPlaying);
        Assert.Equal(["whoosh"], ctx.Audio.PlayedClips);
    }

    [Fact]
    public void Without_a_scene_player_play_stop_and_animation_calls_do_nothing()
    {
        using var ctx = TestContext.Create(1);
        var animator = new GameObject("Anim").AddComponent<AnimatorAudioPlayer>();

        AudioPlayer.Play(Whoosh);
        animator.PlayAudio(Whoosh);
        animator.StopAudio();

        Assert.Null(AudioPlayer.Instance);
        Assert.Empty(ctx.Audio.PlayedClips);
    }

    [Fact]
    public void The_player_leaves_the_instance_empty_when_its_scene_ends()
    {
        using var ctx = TestContext.Create(1);
        var player = Player();

        EngineObject.DestroyImmediate(player.gameObject);

        Assert.Null(AudioPlayer.Instance);
    }
}
