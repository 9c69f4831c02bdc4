using System.Text;
using System.Text.Json;
using Pathline.App;
using Pathline.Tests.Platform;

namespace Pathline.Tests.App;

public class InputRecorderTests
{
    /// <summary>A file on a disk that fills up after <paramref name="room"/> bytes.</summary>
    private sealed class FillingStream(int room) : MemoryStream
    {
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Length + count > room) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }
    }

    private static PointerState Drag(int i) => new() { held = true, position = new Vector2(i % 300, 200f) };

    [Fact]
    public void Each_frame_is_in_the_file_as_the_run_goes_and_a_run_cut_short_leaves_a_whole_script()
    {
        using var dir = new TempFolder();
        var stream = new MemoryStream();
        var recorder = new InputRecorder(stream);
        long before = stream.Length;
        recorder.Record(0, Drag(0), 1f / 60f, 540, 960);
        long after = stream.Length;
        recorder.Record(1, Drag(1), 1f / 60f, 540, 960);
        recorder.Note("script entry 4 (frame 2): no active UI object named 'Gone' to click");
        recorder.Record(2, default, 1f / 60f, 540, 960);
        Assert.True(stream.Length > after && after > before, "entries wait in memory instead of going out");
        byte[] text = stream.ToArray();

        recorder.Dispose();

        File.WriteAllBytes(dir.File("cut.json"), [.. text, .. "\n]\n"u8]);
        var script = InputScript.Load(dir.File("cut.json"));
        Assert.Equal(3, script.Length);
        Assert.Equal(["script entry 4 (frame 2): no active UI object named 'Gone' to click"], script.At(2)!.Notes);
    }

    [Fact]
    public void A_disk_that_fills_up_mid_run_ends_the_record_without_stopping_the_run_and_leaves_no_broken_file()
    {
        using var dir = new TempFolder();
        string path = dir.File("rec.json");
        File.WriteAllText(path, "the record being written");
        var recorder = new InputRecorder(new FillingStream(2000), path);

        for (int i = 0; i < 1000; i++) recorder.Record(i, Drag(i), 1f / 60f, 540, 960);

        var e = Assert.Throws<IOException>(recorder.Finish);
        Assert.Contains("No space left", e.Message);
        Assert.False(File.Exists(path));
        recorder.Dispose();
    }

    [Fact]
    public void A_long_record_reads_back_frame_for_frame()
    {
        using var dir = new TempFolder();
        string path = dir.File("rec.json");
        using (var recorder = InputRecorder.Open(path))
            for (int i = 0; i < 5000; i++) recorder.Record(i, Drag(i), 1f / 60f, 540, 960);

        using var doc = JsonDocument.Parse(File.ReadAllText(path, Encoding.UTF8));
        Assert.Equal(5000, doc.RootElement.GetArrayLength());
        Assert.Equal(5000, InputScript.Load(path).Length);
    }
}
