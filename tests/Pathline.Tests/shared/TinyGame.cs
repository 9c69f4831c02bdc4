using Pathline.App;

namespace Pathline.Tests.Shared;

/// <summary>The smallest game a session can run: a camera over the ground, a button that counts its clicks
/// in the preferences and reports a progression, and a probe that logs every press and release with the
/// ground point under it and a random draw, so a snapshot shows whether input, clock and seed all replayed.</summary>
public sealed class TinyGame : IGameSetup
{
    public string FirstScene => "Tiny";

    public void Register(EngineContext ctx) => ctx.Scenes.Register("Tiny", Build);

    private static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 10f, -6f);
        cam.transform.rotation = Rotation.Euler(60f, 0f, 0f);
        cam.AddComponent<PointerProbe>();
        scene.Add(cam);

        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUi("Go");
        ((RectTransform)go.transform).At(0.5f, 0.1f, 300f, 120f);
        go.AddComponent<Image>();
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(() =>
        {
            PlayerPrefs.SetInt("clicks", PlayerPrefs.GetInt("clicks") + 1);
            Analytics.NewProgressionEvent(ProgressionStatus.Start, "1");
        });
        go.transform.SetParent(canvas.transform, false);
        scene.Add(canvas);
    }
}
