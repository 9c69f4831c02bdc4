using Pathline.Framework;

namespace Pathline.Level;

/// <summary>Loads the level scene picked by the scene-list level number, or reloads the active scene.
/// Numbers past the end of <see cref="allScenes"/> cycle through it from the start.</summary>
public sealed class LevelManager : Behaviour
{
    private static readonly ContextStatic<LevelManager?> instance = new();

    private static LevelManager? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    public List<string> allScenes = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts a background load of the chosen scene; null when no scene can be chosen.</summary>
    public static AsyncOperation? LoadLevelAsync()
    {
        string? name = ChosenScene();
        return name is null ? null : SceneManager.LoadSceneAsync(name);
    }

    public static void LoadLevel()
    {
        string? name = ChosenScene();
        if (name is not null) SceneManager.LoadScene(name);
    }

    public static void NextLevel()
    {
        LevelNumber.Value = Mathf.AddSaturating(LevelNumber.Value, 1);
        LoadLevel();
    }

    public static void RestartLevel() => SceneManager.LoadScene(SceneManager.GetActiveScene().name);

    /// <summary>The scene for the stored number, or null (logged) when the list is empty, the number is
    /// below 1 or the scene holds no level number: there is nothing sensible to load then, and staying put
    /// beats a crash at boot.</summary>
    private static string? ChosenScene()
    {
        var scenes = Instance?.allScenes;
        int number = GameResourceManager.Instance?.levelNumber?.value ?? 0;
        if (scenes is null || scenes.Count == 0 || number < 1)
        {
            Debug.LogError($"no level scene for level number {number} ({scenes?.Count ?? 0} scenes)");
            return null;
        }
        return scenes[(number - 1) % scenes.Count];
    }
}
