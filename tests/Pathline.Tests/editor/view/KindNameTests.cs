using Pathline.Content;
using Pathline.Editor.View;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

public class KindNameTests
{
    /// <summary>The editor's title and panel name a level's kind in the words the HUD's badge shows a player.</summary>
    [Theory]
    [InlineData(LevelEnum.roadPass)]
    [InlineData(LevelEnum.boxPass)]
    [InlineData(LevelEnum.safeOpen)]
    public void The_editor_names_a_kind_as_the_hud_does(LevelEnum kind)
    {
        using var ctx = TestContext.Create(1);
        var catalogue = new ContentLibrary().Catalogue;
        Assert.Equal(catalogue.GetLabel(kind), KindName.Of(kind));
    }
}
