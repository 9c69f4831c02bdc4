namespace Pathline.Editor.View;

/// <summary>In a play-test, Esc goes back to the editor (paused or not), with the document as it was.</summary>
public sealed class PlayTestExit : Behaviour
{
    public Action? back;

    protected override bool updatesWhilePaused => true;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) back?.Invoke();
    }
}
