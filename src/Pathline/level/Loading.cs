namespace Pathline.Level;

/// <summary>The boot scene's hand-over: opens the level scene as soon as the boot scene starts.</summary>
public sealed class Loading : Behaviour
{
    public Image? loadingBar;

    protected override void Start() => LevelManager.LoadLevel();
}
