using Pathline.App;
using Pathline.Demo;

namespace Pathline.Tests.Demo;

/// <summary>The demo scene headless: what the window test shows must also be wired up without a window.</summary>
public sealed class DemoSceneTests
{
    [Fact]
    public void ClickingTheButtonFiresTheConfettiAndPlaysASound()
    {
        var script = InputScript.Parse("""[{"frame": 5, "click": "BurstButton"}]""", "demo-click");
        using var session = new GameSession(new RunOptions { Headless = true, Frames = 8 }, new DemoSetup(), script, prefsFolder: null);
        var confetti = session.Context.Scenes.Active.Find("Confetti")!.GetComponent<ParticleSystem>()!;
        while (!session.Finished) session.Step();

        Assert.Equal(1, session.Context.Audio.PlayedCount);
        Assert.Equal(2, confetti.PlayCount); // the opening burst and the click's
        Assert.True(confetti.particleCount > 0);
        Assert.Contains(session.Context.Ui.VisibleButtons(), b => b.button.gameObject.name == "BurstButton");
    }
}
