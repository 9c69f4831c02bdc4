namespace Pathline.Editor.View;

/// <summary>The editor's view at work: each frame the keys, the camera and the pointer's gestures turn into
/// document commands, the selection and the view, and the panels are brought up to date; while the close
/// question is open it alone hears the keys. Every change to the level goes through
/// <see cref="LevelDocument.Execute"/>.</summary>
public sealed class EditorController : Behaviour
{
    public EditorState? state;
    public EditorPanels? panels;
    public Camera? view;
    /// <summary>Starts a play-test of the level as it stands (F5).</summary>
    public Action? playTest;
    /// <summary>Starts the bot on the level (F6).</summary>
    public Action? runBot;

    private Parts? _parts;

    /// <summary>The jobs of the view, made on first use: the scene wires the fields after the panels, whose
    /// buttons already call this controller, are built.</summary>
    private Parts Jobs => _parts ??= new Parts(state!, panels!, view!, playTest, runBot);

    protected override void Start() => Jobs.Camera.Place();

    protected override void Update()
    {
        var jobs = Jobs;
        if (jobs.Question.IsOpen) { jobs.Question.Keys(); jobs.Panels.Refresh(); return; }
        jobs.Question.AskIfClosing();
        jobs.Keys.Update();
        jobs.Camera.Update();
        jobs.Gestures.Update();
        jobs.Panels.Refresh();
    }

    public void PickTool(EditorTool tool) => Jobs.Keys.PickTool(tool);

    public void SaveAndClose() => Jobs.Question.SaveAndClose();

    public void CloseDialog() => Jobs.Question.Close();

    private sealed class Parts
    {
        public Parts(EditorState state, EditorPanels panels, Camera view, Action? playTest, Action? runBot)
        {
            Camera = new EditorCamera(state, panels, view);
            Gestures = new EditorGestures(state, panels, view);
            Keys = new EditorKeys(state, Gestures, playTest, runBot);
            Question = new CloseQuestion(state, panels, Keys.Save);
            Panels = new PanelRefresh(state, panels, Gestures);
        }

        public EditorCamera Camera { get; }
        public EditorGestures Gestures { get; }
        public EditorKeys Keys { get; }
        public CloseQuestion Question { get; }
        public PanelRefresh Panels { get; }
    }
}
