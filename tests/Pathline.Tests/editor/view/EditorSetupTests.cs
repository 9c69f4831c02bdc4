using Pathline.Editor.View;

namespace Pathline.Tests.Editor.View;

/// <summary>The command line's file for the editor: an empty name is refused in one line, and the setup has no
/// state to give before it has started.</summary>
public class EditorSetupTests
{
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_name_is_refused(string path)
    {
        var start = EditorSetup.For(path);
        Assert.Null(start.Setup);
        Assert.Equal("edit needs the name of a level file, not an empty one", start.Problem);
    }

    [Fact]
    public void A_setup_not_yet_started_has_no_state()
    {
        var start = EditorSetup.For(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pathline-no-such-" + Guid.NewGuid().ToString("N"), "new.json"));
        var setup = Assert.IsType<EditorSetup>(start.Setup);
        Assert.Equal(EditorScene.Name, setup.FirstScene);
        Assert.Throws<InvalidOperationException>(() => setup.State);
    }
}
