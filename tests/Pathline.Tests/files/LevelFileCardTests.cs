/*
 * Builds a bare card by hand, gives it files that are refused without a game being played, and
 * reads back its stage, texts, buttons and the pause flag. Check only opens the card and pauses;
 * the verdict comes with the next engine frame, so a test runs one frame between giving a file and
 * reading the refusal. One test skips the card and asks FileLevelProof directly about the size
 * limit.
 */
using Pathline.Files;
using Pathline.Generated;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Files;

/// <summary>The level file card on its own, with files refused before any bot plays them: the stages it goes
/// through, its words and buttons, and the pause it keeps and gives back.</summary>
public class LevelFileCardTests
{
    private static readonly Color Tone = new(0.1f, 0.2f, 0.3f, 1), Refused = new(0.9f, 0.1f, 0.1f, 1);

    private static LevelFileCard Build(EngineContext ctx)
    {
        // Headless, the check is over within one frame, which is why the tests can read the
        // verdict after a single Run.
        ctx.Headless = true;
        var go = GameObject.CreateUi("FileCard");
        var card = go.AddComponent<LevelFileCard>();
        card.content = GameObject.CreateUi("Content");
        card.content.transform.SetParent(go.transform, false);
        card.title = GameObject.CreateUi("Title").AddComponent<Text>();
        card.body = GameObject.CreateUi("Body").AddComponent<Text>();
        card.playButton = GameObject.CreateUi("Play");
        card.cancelButton = GameObject.CreateUi("Cancel");
        card.okButton = GameObject.CreateUi("Ok");
        (card.titleTone, card.refusedTone) = (Tone, Refused);
        // Narrow enough to wrap the refusals; the expected body is wrapped with the same 20, so
        // the two must change together.
        card.lineWidth = 20;
        ctx.Scenes.Active.Add(go);
        Engine.Run(ctx, 1);
        return card;
    }

    private static (bool play, bool cancel, bool ok) Buttons(LevelFileCard card) =>
        (card.playButton!.activeSelf, card.cancelButton!.activeSelf, card.okButton!.activeSelf);

    /// <summary>
    /// File name, content and refusal; a null content means the file is never written. The last row
    /// is one byte over the limit, since each space is one byte, and its upper-case ending shows
    /// that .JSON gets past the name check.
    /// </summary>
    public static TheoryData<string, string?, string> Refusals => new()
    {
        { "notes.txt", "a level?", "notes.txt: is not a level file (a .json file)" },
        { "gone.json", null, "gone.json: is not there" },
        { "huge.JSON", new string(' ', (int)FileLevelProof.MaxBytes + 1), $"huge.JSON: is {FileLevelProof.MaxBytes + 1} bytes, but a level file holds at most {FileLevelProof.MaxBytes}" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_file_refused_before_play_says_why_in_the_refused_tone_and_offers_only_OK(string name, string? text, string line)
    {
        using var ctx = TestContext.Create(1);
        using var folder = new TempFolder();
        if (text is not null) File.WriteAllText(folder.File(name), text);
        var card = Build(ctx);
        Assert.False(card.isOpen);

        card.Check(folder.File(name));
        Assert.Equal((FileCardStage.checking, true, true), (card.stage, card.isOpen, Application.isPaused));
        Assert.Equal((false, false, false), Buttons(card));
        Assert.Equal((LevelFileCard.CheckingTitleKey, Tone), (card.title!.key, card.title.color));
        Engine.Run(ctx, 1);

        Assert.Equal(FileCardStage.refused, card.stage);
        Assert.Equal(line, card.verdict!.refusal);
        Assert.Equal((LevelFileCard.RefusedTitleKey, LevelFileCard.RefusedTitle, Refused), (card.title.key, card.title.text, card.title.color));
        Assert.Equal(TextWrap.Lines(line, 20), card.body!.text);
        Assert.Equal((false, false, true), Buttons(card));
        Assert.True(Application.isPaused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_card_gives_back_the_pause_it_found(bool pausedBefore)
    {
        using var ctx = TestContext.Create(1);
        var card = Build(ctx);
        Application.isPaused = pausedBefore;

        card.Check("notes.txt");
        card.Close();
        // Closing in the middle of a check hides the card but leaves the stage at checking; the
        // frame that follows lets the check end before the second file is given.
        Assert.Equal(FileCardStage.checking, card.stage);
        Engine.Run(ctx, 1);
        card.Check("again.txt");
        Engine.Run(ctx, 1);
        card.Close();

        Assert.Equal((FileCardStage.none, false, pausedBefore), (card.stage, card.isOpen, Application.isPaused));
        Assert.Null(card.verdict?.level);
        // With nothing on offer, Play must not bring the card back.
        card.Play();
        Assert.False(card.isOpen);
    }

    [Fact]
    public void A_file_named_at_start_is_checked_on_the_first_frame()
    {
        using var ctx = TestContext.Create(1);
        // Called before any card exists, so the name has to wait for the one Build makes. The file
        // is not there either, yet the refusal is about its ending: the name is checked first.
        LevelFileCard.CheckAtStart("start.txt");
        var card = Build(ctx);
        Engine.Run(ctx, 1);

        Assert.Equal(FileCardStage.refused, card.stage);
        Assert.Equal("start.txt: is not a level file (a .json file)", card.verdict!.refusal);
    }

    [Fact]
    public void A_file_of_exactly_the_largest_size_is_read_rather_than_refused_for_its_size()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("full.json"), new string(' ', (int)FileLevelProof.MaxBytes));

        var verdict = FileLevelProof.Check(folder.File("full.json"));

        // Spaces are no level, so the file is still refused, but for its content. With the row one
        // byte larger in Refusals this pins the limit from both sides.
        Assert.StartsWith("full.json: ", verdict.refusal);
        Assert.DoesNotContain("bytes", verdict.refusal);
    }
}
