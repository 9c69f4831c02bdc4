namespace Pathline.Platform.Scenes;

/// <summary>A background scene load. Progress climbs to 0.9 while activation is held back;
/// once <see cref="allowSceneActivation"/> is true the scene swaps at the end of a frame and the load is done.</summary>
public sealed class AsyncOperation
{
    internal readonly string sceneName;
    internal int framesBuilding;
    internal Scene? staged;

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    internal AsyncOperation(string sceneName) { this.sceneName = sceneName; }
}
