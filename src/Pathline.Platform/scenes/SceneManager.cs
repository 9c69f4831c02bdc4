namespace Pathline.Platform.Scenes;

/// <summary>Static access to scene loading for game code.</summary>
public static class SceneManager
{
    private static SceneSystem Scenes => EngineContext.Current.Scenes;

    public static void LoadScene(string name) => Scenes.LoadScene(name);
    public static AsyncOperation LoadSceneAsync(string name) => Scenes.LoadSceneAsync(name);
    public static Scene GetActiveScene() => Scenes.Active;
}
