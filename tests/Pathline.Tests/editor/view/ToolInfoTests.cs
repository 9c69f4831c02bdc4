using Pathline.Editor.View;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>The toolbar: one button per tool with a label of its own, a key of its own, and a hint that teaches the key.</summary>
public class ToolInfoTests
{
    [Fact]
    public void Every_tool_has_its_own_label_and_key_and_its_hint_names_the_key()
    {
        using var ctx = TestContext.Create(1);
        Assert.Equal(Enum.GetValues<EditorTool>(), ToolInfo.All.Select(t => t.Tool));
        Assert.Equal(ToolInfo.All.Length, ToolInfo.All.Select(t => t.Label).Where(l => l.Length > 0).Distinct().Count());
        Assert.Equal(ToolInfo.All.Length, ToolInfo.All.Select(t => t.Key).Distinct().Count());
        Assert.All(ToolInfo.All, t => Assert.Contains($"({t.Key})", t.Hint, StringComparison.Ordinal));
    }

    /// <summary>A translated hint still teaches the tool's key, and no two tools share a label.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void In_every_language_the_labels_differ_and_each_hint_names_its_key(string language)
    {
        using var ctx = TestContext.Create(1);
        ctx.Strings.Use(language);

        Assert.Equal(ToolInfo.All.Length, ToolInfo.All.Select(t => t.Label).Distinct().Count());
        Assert.All(ToolInfo.All, t => Assert.Contains($"({t.Key})", t.Hint, StringComparison.Ordinal));
    }

    public static TheoryData<string> Languages() => [.. Pathline.UI.Language.Codes];
}
