using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Content.Scenes;
using Pathline.Level;

namespace Pathline.Editor.View;

/// <summary>What the editor keeps while it is open, across the play-tests that replace its scene: the
/// document, the selection, the tool, the grid, where the view looks, the check lines, the last word
/// to the user, and the bot's run when there is one.</summary>
public sealed class EditorState
{
    public EditorState(LevelDocument document, ContentLibrary library)
    {
        Document = document;
        Library = library;
        Checker = new(library);
        (Entry, PlaysAt) = PlayTestEntry.Find(document);
    }

    public LevelDocument Document { get; }
    public ContentLibrary Library { get; }
    public LevelChecker Checker { get; }
    public List<ItemRef> Selection { get; } = new();
    public EditorTool Tool { get; set; } = EditorTool.Select;
    public bool Snap { get; set; } = true;
    public GroundGrid Grid => Snap ? GroundGrid.Standard : GroundGrid.Off;

    /// <summary>The ground point in the middle of the view and the camera's distance from it (a little further
    /// off than the game's at first, so the whole level shows with room round it).</summary>
    public Vector2 ViewTarget { get; set; } = HomeTarget;
    public float ViewDistance { get; set; } = HomeDistance * 1.1f;

    /// <summary>Where the game's camera looks and how far it is, so the editor opens on what the player sees.</summary>
    public static readonly Vector2 HomeTarget = GameViewTarget();
    public static readonly float HomeDistance = Stage.CameraPosition.Y / MathF.Sin(Stage.CameraPitch * MathF.PI / 180f);

    public string Status { get; set; } = "";

    /// <summary>The catalogue entry the level is play-tested and checked with.</summary>
    public CatalogueEntryData Entry { get; set; }

    /// <summary>The level number a play-test opens at, which decides how busy its traffic is.</summary>
    public int PlaysAt { get; }

    private (int, CatalogueEntryData)? _checked;
    private List<CheckMessage> _messages = new();

    /// <summary>Changes with every change to the document or to the entry it is checked with.</summary>
    public (int revision, CatalogueEntryData entry) Version => (Document.Revision, Entry);

    /// <summary>The check lines for the document as it stands, worked out again only after a change.</summary>
    public IReadOnlyList<CheckMessage> Messages()
    {
        if (_checked == Version) return _messages;
        _messages = Checker.Check(Document, Entry);
        _checked = Version;
        return _messages;
    }

    /// <summary>Drops selected items the document no longer holds (after an undo, say).</summary>
    public void PruneSelection() => Selection.RemoveAll(r => !DocumentItems.Exists(Document.Data, r));

    /// <summary>Changes when the selection does (its items, their order and their number).</summary>
    public int SelectionKey()
    {
        var h = new HashCode();
        foreach (var r in Selection) h.Add(r);
        h.Add(Selection.Count);
        return h.ToHashCode();
    }

    public void Select(IEnumerable<ItemRef> items)
    {
        Selection.Clear();
        Selection.AddRange(items.Distinct());
    }

    public BotProgress? Bot { get; set; }

    /// <summary>The check lines the panel shows now.</summary>
    public IReadOnlyList<CheckMessage> ShownChecks { get; set; } = [];

    /// <summary>Set when the user closes the window or presses Ctrl+Q with changes unsaved: the editor asks first.</summary>
    public bool CloseAsked { get; set; }

    /// <summary>The question before closing is on screen.</summary>
    public bool Asking { get; set; }

    /// <summary>The preferences the editor set aside while a play-test uses its own.</summary>
    public IPreferenceStore? SetAsidePrefs { get; set; }

    public string Title => $"{Document.FileName}{(Document.HasChanges ? " *" : "")}";

    private static Vector2 GameViewTarget()
    {
        float pitch = Stage.CameraPitch * MathF.PI / 180f;
        float along = Stage.CameraPosition.Y / MathF.Tan(pitch);
        return new Vector2(Stage.CameraPosition.X, Stage.CameraPosition.Z + along);
    }

    public LevelEnum Kind => Document.Data.kind;
}
