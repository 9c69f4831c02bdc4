using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Generated;
using Pathline.Level;
using Pathline.UI;

namespace Pathline.Files;

/// <summary>The card for a level file dropped onto the window (or named by <c>play FILE</c>): the game pauses
/// while the file is read, checked and played by the bot on a worker thread, exactly as a generated level is
/// proven; then the card offers the level ("Play it") or names its fault in one line. Playing it reloads the
/// level scene with the file's level, kept apart from the saved game (<see cref="FilePlay"/>).</summary>
public sealed class LevelFileCard : GameUIPanel
{
    public const string CheckingTitle = "Checking the level…";
    public const string CheckingBody = "{0}: reading it, checking it and letting the bot play it.";
    public const string OfferTitle = "A level from a file";
    public const string OfferBody = "{0} — the bot won {1} of {2} games. It does not count toward your own levels.";
    public const string RefusedTitle = "Level refused";
    public const string PlayLabel = "Play it";
    public const string CancelLabel = "Not now";
    public const string OkLabel = "OK";
    /// <summary>The keys of the words above in the string tables.</summary>
    public const string CheckingTitleKey = "file.checking.title", CheckingBodyKey = "file.checking.body", OfferTitleKey = "file.offer.title",
        OfferBodyKey = "file.offer.body", RefusedTitleKey = "file.refused.title", PlayKey = "file.play", CancelKey = "file.notNow", OkKey = "file.ok";

    private static readonly ContextStatic<string?> atStart = new();

    public ContentLibrary? library;
    public Text? title;
    public Text? body;
    public GameObject? playButton;
    public GameObject? cancelButton;
    public GameObject? okButton;
    /// <summary>Characters on a line of the card's text.</summary>
    public int lineWidth = 34;
    /// <summary>The title's colour while checking and offering, and when refusing.</summary>
    public Color titleTone = Color.black, refusedTone = Color.black;

    private Task<FileLevelVerdict>? _check;
    private bool _pausedBefore;

    public FileCardStage stage { get; private set; }

    /// <summary>What the last check found; null while one runs or before any.</summary>
    public FileLevelVerdict? verdict { get; private set; }

    public bool isOpen => content is { activeSelf: true };

    protected override bool updatesWhilePaused => true;

    /// <summary>The next level scene checks <paramref name="path"/> as it opens, as if it had been dropped there.</summary>
    public static void CheckAtStart(string path) => atStart.Value = path;

    protected override void Start() => Hide();

    /// <summary>Reads, checks and proves the file on a worker thread, with the game paused and the card saying so.</summary>
    public void Check(string path)
    {
        if (stage == FileCardStage.checking) return;
        if (!isOpen) _pausedBefore = Application.isPaused;
        Application.isPaused = true;
        stage = FileCardStage.checking;
        verdict = null;
        Show();
        Say(CheckingTitleKey, Strings.Format(CheckingBodyKey, System.IO.Path.GetFileName(path)));
        Buttons(play: false, cancel: false, ok: false);
        _check = Task.Run(() => FileLevelProof.Check(path));
    }

    /// <summary>"Play it": the file's level, from its first character, in a fresh level scene.</summary>
    public void Play()
    {
        if (verdict?.level is not { } level || library is null) return;
        var entry = CatalogueBuilder.Entry(library.Catalogue, library, level);
        Close();
        FilePlay.Begin(entry);
        StartPanel.StartNextAtOnce();
        LevelManager.RestartLevel();
    }

    /// <summary>"Not now" or "OK": the card closes and the game is as it was.</summary>
    public void Close()
    {
        if (stage == FileCardStage.checking) return;
        stage = FileCardStage.none;
        Hide();
        Application.isPaused = _pausedBefore;
    }

    protected override void Update()
    {
        if (atStart.Value is { } first)
        {
            atStart.Value = null;
            Check(first);
        }
        var dropped = Input.droppedFiles;
        if (dropped.Count > 0) Check(dropped[^1]);
        if (stage == FileCardStage.checking) Answer();
    }

    private void Answer()
    {
        // A run without a window waits for the proof, so the same input plays the same frames; the wait itself
        // must not throw, or a check that failed would end the run instead of refusing the file.
        if (Application.isHeadless && _check is not null) Task.WhenAny(_check).Wait();
        if (_check is not { IsCompleted: true } done) return;
        verdict = done.IsCompletedSuccessfully ? done.Result : FileLevelVerdict.Refuse("the level could not be checked: " + done.Exception?.GetBaseException().Message);
        if (verdict is { level: { } level, trial: { } trial })
        {
            stage = FileCardStage.offered;
            Say(OfferTitleKey, Strings.Format(OfferBodyKey, level.world.name, trial.Wins, trial.Runs.Count));
            Buttons(play: true, cancel: true, ok: false);
        }
        else
        {
            stage = FileCardStage.refused;
            // The fault line is the checker's own words, in English as the level tools write them.
            Say(RefusedTitleKey, verdict.refusal!, refusedTone);
            Buttons(play: false, cancel: false, ok: true);
        }
    }

    private void Say(string titleKey, string text, Color? tone = null)
    {
        if (title is not null)
        {
            title.Say(titleKey);
            title.color = tone ?? titleTone;
        }
        body?.Show(TextWrap.Lines(text, lineWidth));
    }

    private void Buttons(bool play, bool cancel, bool ok)
    {
        playButton?.SetActive(play);
        cancelButton?.SetActive(cancel);
        okButton?.SetActive(ok);
    }
}
