using Pathline.Framework;
using Pathline.FX;
using Pathline.Level;

namespace Pathline.Content.Scenes;

/// <summary>The first scene: wakes the scene-list level number, starts the audio manager that lives for the
/// whole run, shows the title cover and hands over to the level scene at once.</summary>
public static class BootScene
{
    public static void Create(Scene scene, ContentLibrary lib)
    {
        var managers = new GameObject("BootManagers");
        var resources = managers.AddComponent<GameResourceManager>();
        resources.cash = lib.Cash;
        resources.levelNumber = lib.LevelNumber;
        managers.AddComponent<LevelManager>().allScenes = ["MainScene"];
        scene.Add(managers);

        scene.Add(AudioManager());
        scene.Add(Stage.CameraRig());

        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>().shrinkToFit = true;
        var cover = LoadingScreen.Cover(canvas, lib, "Splash", out var bar);
        cover.AddComponent<Loading>().loadingBar = bar;
        scene.Add(canvas);
    }

    /// <summary>The sound outputs that live for the whole run.</summary>
    public static GameObject AudioManager()
    {
        var audio = new GameObject("HyperAudioManager");
        audio.AddComponent<HyperAudioManager>();
        audio.AddComponent<AudioMix>();
        return audio;
    }
}
