using Pathline.App;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Content.Scenes;
using Pathline.Content.Snapshot;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Editor.View;

/// <summary>The editor as the program runs it (<c>edit FILE</c>): the editor's scene first, and the game's
/// level scene, under every name the game loads it by, playing the document as it stood when F5 was pressed.
/// A play-test keeps the saved game out of it: it plays on preferences of its own, set aside on return.</summary>
public sealed class EditorSetup(LevelDocument document) : IGameSetup
{
    private EditorState? _state;
    private LevelData? _playing;

    public string FirstScene => EditorScene.Name;

    public EditorState State => _state ?? throw new InvalidOperationException("the editor has not started");

    /// <summary>Opens the file for the command line: the setup, or one line saying why it cannot be edited.</summary>
    public static EditorStart For(string path)
    {
        if (path.Trim().Length == 0) return new EditorStart(null, "edit needs the name of a level file, not an empty one");
        if (Directory.Exists(path)) return new EditorStart(null, $"cannot edit {path}: it is a folder, not a level file");
        try { return new EditorStart(new EditorSetup(LevelDocument.Open(path)), null); }
        catch (LevelFileException e) { return new EditorStart(null, "cannot edit " + e.Message); }
    }

    public void Register(EngineContext ctx)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(document.FilePath))!;
        _state = new EditorState(document, new ContentLibrary(LevelShelf.Of(folder, [])));
        // The editor speaks the language the game was last played in (or the run's --lang).
        Pathline.UI.Language.Start(null);
        ctx.QuitGuard = AllowQuit;
        // The window's shape; a headless run sees the editor as the window shows it.
        (ctx.ScreenWidth, ctx.ScreenHeight) = ((int)EditorPanels.Width, (int)EditorPanels.Height);
        ctx.Scenes.Register(EditorScene.Name, s => EditorScene.Create(s, State, PlayTest, RunBot));
        foreach (var name in ContentLibrary.LevelSceneNames) ctx.Scenes.Register(name, PlayScene);
    }

    public IEnumerable<ISnapshotSection> SnapshotSections(EngineContext ctx) => [new EditorSection(() => _state), .. GameSnapshot.Sections()];

    private bool AllowQuit()
    {
        if (!State.Document.HasChanges) return true;
        State.CloseAsked = true;
        if (SceneManager.GetActiveScene().name != EditorScene.Name) BackToEditor();
        return false;
    }

    private void PlayTest()
    {
        if (State.Document.Fault() is { } fault)
        {
            State.Status = "cannot play: " + fault.Message;
            return;
        }
        _playing = State.Document.Snapshot();
        SceneManager.LoadScene(ContentLibrary.LevelSceneNames[0]);
    }

    private void PlayScene(Scene scene)
    {
        var ctx = EngineContext.Current;
        if (State.SetAsidePrefs is null)
        {
            State.SetAsidePrefs = ctx.Prefs;
            ctx.Prefs = new MemoryPreferenceStore();
            ctx.Prefs.SetInt(Level.WorldManager.LevelNumKey, State.PlaysAt);
        }
        var shelf = LevelShelf.Of(State.Library.Shelf.Folder, [new ShelvedLevel(State.Entry, _playing!)]);
        LevelScene.Create(scene, new ContentLibrary(shelf));
        MarkAsTest(scene);
        var exit = new GameObject("PlayTestExit").AddComponent<PlayTestExit>();
        exit.back = BackToEditor;
        scene.Add(exit.gameObject);
    }

    /// <summary>The play-test's bar says it is a test, and the start card offers no shop: the play-test plays on
    /// preferences of its own, so nothing bought there would last.</summary>
    private static void MarkAsTest(Scene scene)
    {
        foreach (var go in scene.AllObjects())
        {
            if (go.GetComponent<Pathline.UI.InGamePanel>() is { } hud) hud.playTest = true;
            if (go.name == "ShopBtn") go.SetActive(false);
        }
    }

    private void BackToEditor()
    {
        var ctx = EngineContext.Current;
        if (State.SetAsidePrefs is { } prefs) ctx.Prefs = prefs;
        State.SetAsidePrefs = null;
        State.Status = "back from the play-test; the level is as you left it";
        SceneManager.LoadScene(EditorScene.Name);
    }

    private void RunBot()
    {
        if (State.Bot is { Finished: false }) { State.Status = "the bot is still playing"; return; }
        if (State.Document.Fault() is { } fault) { State.Status = "cannot play: " + fault.Message; return; }
        State.Bot = BotProgress.Start(BotGame.Single(State.Document.Snapshot(), State.Entry, State.PlaysAt));
        State.Status = Strings.Format("editor.bot.started", BotProgress.Seeds);
    }
}
