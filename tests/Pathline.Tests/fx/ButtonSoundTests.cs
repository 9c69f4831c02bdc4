using Pathline.FX;
using Pathline.Tests.Shared;

namespace Pathline.Tests.FX;

/// <summary>A button with a sound clicks through the scene's player for each click, and no more once it is gone.</summary>
public class ButtonSoundTests
{
    [Fact]
    public void Each_click_sounds_once_until_the_button_is_destroyed()
    {
        using var ctx = TestContext.Create(1);
        var player = new GameObject("AudioPlayer").AddComponent<AudioPlayer>();
        player.audioSource = player.gameObject.AddComponent<AudioSource>();
        ctx.Scenes.Active.Add(player.gameObject);
        var go = new GameObject("Button");
        var button = go.AddComponent<Button>();
        go.AddComponent<ButtonSound>().clip = new AudioClip("click", new float[441]);
        ctx.Scenes.Active.Add(go);

        button.onClick.Invoke();
        button.onClick.Invoke();
        Engine.Step(ctx, default);
        EngineObject.DestroyImmediate(go.GetComponent<ButtonSound>()!);
        button.onClick.Invoke();
        Engine.Step(ctx, default);

        Assert.Equal(["click", "click"], ctx.Audio.PlayedClips);
    }
}
