using Pathline.UI;

namespace Pathline.FX.Splash;

/// <summary>Shows where a done mission went: a few splashes fly from where it was done to the HUD's mission
/// icon that lights for it. Its markers are made with the scene and reused in turn, and the splash stack is
/// filled as the level starts, so a mission makes no object. With reduced motion nothing flies.</summary>
public sealed class MissionSplash : Behaviour
{
    public SplashManager? splashManager;
    public InGamePanel? hud;
    public List<Transform> startMarkers = new();
    public List<ScreenMarker> endMarkers = new();
    public int splashesPerMission = 3;
    /// <summary>Splashes made ready before play: enough for two missions done close together.</summary>
    public int warmup = 6;
    [NonSerialized] private int next;

    protected override void Start()
    {
        if (splashManager is null) return;
        var ready = new List<SplashSolo>();
        for (int i = 0; i < warmup; i++) ready.Add(splashManager.Stack_Pop());
        foreach (var splash in ready) splashManager.Stack_Push(splash);
    }

    /// <summary>Mission number <paramref name="missionIndex"/> (from 0) was done at <paramref name="from"/>.</summary>
    public void MissionDone(Vector3 from, int missionIndex)
    {
        if (ReduceMotion.isOn || splashManager is null || hud is null) return;
        if (missionIndex < 0 || missionIndex >= hud.iconList_left.Count) return;
        if (startMarkers.Count == 0 || endMarkers.Count == 0) return;
        var start = startMarkers[next % startMarkers.Count];
        var end = endMarkers[next % endMarkers.Count];
        next++;
        start.position = from;
        end.target = hud.iconList_left[missionIndex].transform as RectTransform;
        end.Follow();
        for (int i = 0; i < splashesPerMission; i++) splashManager.CreatSplash(start, end.transform);
    }
}
