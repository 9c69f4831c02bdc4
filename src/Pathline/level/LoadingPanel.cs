using System.Collections;

namespace Pathline.Level;

/// <summary>Reloads a level scene in the background behind a two-stage bar: a timed stage of two seconds whose
/// target climbs to 0.65, then a stage that follows the real load. The new scene is let in only once the bar
/// is full, so even an instant load shows the whole bar. The bar eases by time, at the pace a share of 1 % a
/// frame has at 60 frames a second, so a slow machine waits no longer than a 60 FPS one.</summary>
public sealed class LoadingPanel : Behaviour
{
    private const float Ease = 0.01f;
    private const float EaseFrameRate = 60f;
    private const float Stage0Target = 0.65f;
    private const float Overshoot = 0.1f;

    public string sceneName = "MainScene";
    private int progressStage;
    private bool isReady;
    private float scene_progressAmount;
    private float time_start;
    private readonly float time_duration_stage0 = 2f;
    private float fillPerc;
    public Image? progressBar;
    private AsyncOperation? asyncLoad;

    /// <summary>The fill the bar shows, 0 to 1.</summary>
    internal float FillPerc => fillPerc;

    /// <summary>"empty" keeps the scene set in the editor.</summary>
    public void StartLoading(string sceneName)
    {
        if (sceneName != "empty") this.sceneName = sceneName;
        gameObject.SetActive(true);
    }

    protected override void Start() => StartScene();

    public void StartScene()
    {
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        time_start = Time.time;
        StartCoroutine(LoadScene());
    }

    private IEnumerator LoadScene()
    {
        asyncLoad = SceneManager.LoadSceneAsync(sceneName);
        asyncLoad.allowSceneActivation = false;
        while (!asyncLoad.isDone)
        {
            scene_progressAmount = asyncLoad.progress;
            if (asyncLoad.progress >= 0.9f)
            {
                scene_progressAmount = 1f;
                isReady = true;
            }
            yield return null;
        }
    }

    protected override void Update() => ProgressBar_Controller();

    private void ProgressBar_Controller()
    {
        if (progressStage == 0) TimedStage();
        else FollowingStage();
        if (progressBar is not null) progressBar.fillAmount = fillPerc;
    }

    private void TimedStage()
    {
        float elapsed = Time.time - time_start;
        if (elapsed > time_duration_stage0) progressStage = 1;
        else fillPerc = Lerp(fillPerc, elapsed * Stage0Target / time_duration_stage0, EaseThisFrame());
    }

    // The target overshoots the progress so that a fill easing by a share of the gap can still reach 1.
    private void FollowingStage()
    {
        if (scene_progressAmount > fillPerc) fillPerc = Lerp(fillPerc, scene_progressAmount + Overshoot, EaseThisFrame());
        if (isReady && fillPerc >= 1f && asyncLoad is not null) asyncLoad.allowSceneActivation = true;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The share of the gap closed this frame: <see cref="Ease"/> for a frame of 1/60 s, compounded
    /// for a longer one and split for a shorter one.</summary>
    internal static float EaseFor(float deltaTime)
    {
        float frames = deltaTime * EaseFrameRate;
        return MathF.Abs(frames - 1f) < 1e-4f ? Ease : 1f - MathF.Pow(1f - Ease, frames);
    }

    // Real frame time: at 60 frames a second the share is 1 % a frame whatever the time scale, as it was.
    private static float EaseThisFrame() => EaseFor(Time.unscaledDeltaTime);
}
