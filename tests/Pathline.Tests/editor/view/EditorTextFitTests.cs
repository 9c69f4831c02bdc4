using Pathline.App;
using Pathline.Content.Levels;
using Pathline.Editor.View;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>The editor in every language, on a shipped level with its checks and properties showing: no label of
/// the toolbar, the panels or the bars overflows its box or runs into an icon, nor does any tool's hint.</summary>
public class EditorTextFitTests
{
    public static TheoryData<string> Languages() => [.. Pathline.UI.Language.Codes];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_editor_label_fits_in_every_language(string language)
    {
        using var folder = new TempFolder();
        File.Copy(System.IO.Path.Combine(LevelShelf.DefaultFolder, "box-pass-01.json"), folder.File("level.json"));
        var start = EditorSetup.For(folder.File("level.json"));
        using var session = new GameSession(new RunOptions { Headless = true, Language = language }, start.Setup!, null, null);
        for (int i = 0; i < 30; i++) session.Step();

        var problems = TextFit.Problems(session.Context);
        // The title bar's hint names the tool under the pointer: every tool's hint must fit it.
        var hint = session.Context.Scenes.Active.Find("Hint")!.GetComponent<Text>()!;
        foreach (var tool in ToolInfo.All)
        {
            hint.Show(tool.Hint);
            if (TextFit.ProblemOf(hint) is { } p) problems.Add($"the hint of {tool.Tool} '{tool.Hint}': {p}");
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems.Select(p => $"{language}: {p}")));
    }
}
