using Pathline.App;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

/// <summary>The remembered window: what the file keeps, what a damaged file still gives, and where a window
/// opens when its old place is gone.</summary>
public class WindowStateTests
{
    private static readonly MonitorArea Laptop = new(0, 0, 1920, 1080);
    private static readonly MonitorArea RightOfIt = new(1920, 0, 2560, 1440);

    [Fact]
    public void A_saved_window_reads_back_whole()
    {
        using var dir = new TempFolder();
        var state = new WindowState { position = (2100, -20), width = 800, height = 1200, monitor = 1, fullScreen = true };

        state.Save(dir.Path, new GameLog());

        Assert.Equal(state, WindowState.Load(dir.Path));
    }

    [Theory]
    [InlineData(null, 540, 960, null, 0, false)]
    [InlineData("not json", 540, 960, null, 0, false)]
    [InlineData("[1, 2]", 540, 960, null, 0, false)]
    [InlineData("""{"width": 700, "height": 1000}""", 700, 1000, null, 0, false)]
    [InlineData("""{"width": 20, "height": 1000, "x": 10, "y": 20}""", 540, 960, 10, 0, false)]
    [InlineData("""{"width": 700, "height": 1e9, "x": "left", "y": 5, "monitor": -2, "fullScreen": 1}""", 540, 960, null, 0, false)]
    [InlineData("""{"width": 700.5, "height": 1000, "x": 3, "y": 4, "monitor": 2, "fullScreen": true}""", 540, 960, 3, 2, true)]
    [InlineData("""{"width": 180, "height": 320, "x": -1000000, "y": 1000000, "monitor": 64}""", 180, 320, -1000000, 64, false)]
    [InlineData("""{"width": 16384, "height": 16384, "x": 1000000, "y": -1000000, "monitor": 0}""", 16384, 16384, 1000000, 0, false)]
    [InlineData("""{"width": 179, "height": 320, "x": -1000001, "y": 0, "monitor": 65}""", 540, 960, null, 0, false)]
    [InlineData("""{"width": 180, "height": 16385, "x": 1000001, "y": 0}""", 540, 960, null, 0, false)]
    public void A_damaged_file_costs_only_its_wrong_values(string? text, int width, int height, int? x, int monitor, bool fullScreen)
    {
        using var dir = new TempFolder();
        if (text is not null) File.WriteAllText(dir.File(WindowState.FileName), text);

        var state = WindowState.Load(dir.Path);

        Assert.Equal((width, height, x, monitor, fullScreen), (state.width, state.height, state.position?.x, state.monitor, state.fullScreen));
    }

    [Fact]
    public void A_window_is_remembered_in_a_folder_made_for_it()
    {
        using var dir = new TempFolder();
        var state = new WindowState { width = 700, height = 1000 };

        state.Save(dir.File("new/config"), new GameLog());

        Assert.Equal(state, WindowState.Load(dir.File("new/config")));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_only_the_memory_of_the_window()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("blocked"), "a file where the folder should be");
        var log = new GameLog();

        new WindowState().Save(dir.File("blocked"), log);

        Assert.Contains(log.Lines, l => l.Contains("cannot remember the window", StringComparison.Ordinal));
    }

    public static TheoryData<int, int, int, int, int, int, int> Placements() => new()
    {
        // x, y, width, height, monitor → x, y
        { 100, 50, 540, 960, 0, 100, 50 },          // on the laptop: kept
        { 2500, 100, 540, 960, 1, 2500, 100 },      // on the second monitor: kept
        { 1900, 100, 540, 960, 0, 1900, 100 },      // straddling the two: its title bar is still on a monitor
        { 9000, 100, 540, 960, 1, 2930, 240 },      // far right of every monitor: centred on its own
        { 100, -900, 540, 960, 0, 690, 60 },        // title bar above the top: centred
        { -600, 100, 540, 960, 0, 690, 60 },        // off the left edge: centred
        { -508, 0, 540, 960, 0, -508, 0 },          // 32 of its pixels on the laptop, the whole strip high: kept
        { -509, 0, 540, 960, 0, 690, 60 },          // 31 pixels: too little to grab, centred
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_window_whose_title_bar_is_on_no_monitor_comes_back_centred(int x, int y, int w, int h, int monitor, int ex, int ey)
    {
        var state = new WindowState { position = (x, y), width = w, height = h, monitor = monitor };

        var placed = state.Placed([Laptop, RightOfIt]);

        Assert.Equal((ex, ey), placed.position);
    }

    [Fact]
    public void An_unplugged_monitor_sends_the_window_to_the_first_one_fitted_to_it()
    {
        var state = new WindowState { position = (2500, 100), width = 1200, height = 2000, monitor = 1, fullScreen = true };

        var placed = state.Placed([Laptop]);

        Assert.Equal((0, 609, 1016), (placed.monitor, placed.width, placed.height));
        Assert.Equal((655, 32), placed.position);
        Assert.True(placed.fullScreen);
    }

    [Fact]
    public void No_monitor_known_leaves_the_window_as_it_was()
    {
        var state = new WindowState { position = (-5000, 0), width = 800, height = 900 };
        Assert.Equal(state, state.Placed([]));
    }

    [Theory]
    [InlineData(540, 960, 0, 1080, 540, 960)]     // a monitor of unknown size leaves the window alone
    [InlineData(540, 960, 1920, 0, 540, 960)]
    [InlineData(540, 960, 1920, 1080, 540, 960)]  // fits already
    [InlineData(1000, 500, 800, 2000, 800, 400)]  // too wide: scaled to the monitor's width, shape kept
    [InlineData(540, 2000, 1920, 1080, 274, 1016)] // too tall: scaled to the height left under a title bar and panel
    [InlineData(540, 960, 100, 100, 180, 320)]    // never below the smallest window
    public void A_window_too_big_for_its_monitor_is_scaled_down_keeping_its_shape(int width, int height, int mw, int mh, int ew, int eh)
    {
        Assert.Equal((ew, eh), WindowState.Fit(width, height, mw, mh));
    }

    [Theory]
    [InlineData(100, 150, 500, 16000)]   // the whole strip, 500 wide and 32 high
    [InlineData(100, 1170, 500, 5000)]   // 10 pixels of it above the monitor's bottom edge
    [InlineData(-200, 90, 500, 6600)]    // 300 wide on the monitor, 22 high below its top edge
    [InlineData(1920, 150, 500, 0)]      // beside the monitor
    [InlineData(100, 1180, 500, 0)]      // below it
    [InlineData(100, 68, 500, 0)]        // just above it
    public void A_title_strip_counts_only_the_pixels_on_the_monitor(int x, int y, int width, long expected)
    {
        var monitor = new MonitorArea(0, 100, 1920, 1080);

        Assert.Equal(expected, monitor.TopStripOverlap(x, y, width));
    }
}
