/*
 * Checks the JSON script that InputRecorder writes, with memory streams for the exact text,
 * temporary files for loading, and a stream that runs out of room for disk failures. Record is
 * called once a frame, after any Note that belongs to that frame, and Finish or Dispose closes the
 * array. Beyond the frame number and dt, an entry holds only what changed or happened in that
 * frame. A write that fails does not surface from Record; Finish throws it.
 */
using System.Text;
using System.Text.Json;
using Pathline.App;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

public class InputRecorderTests
{
    /// <summary>A file on a disk that fills up after <paramref name="room"/> bytes.</summary>
    private sealed class FillingStream(int room) : MemoryStream
    {
        /// <summary>
        /// Sends span writes through the array overload, so the room check covers both.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void Write(byte[] buffer, int offset, int count)
        {
            // Checked before writing, so a write that does not fit leaves no part of itself: with
            // room 41 and 40 bytes held, one more byte passes and two throw.
            if (Length + count > room) throw new IOException("No space left on device");
            base.Write(buffer, offset, count);
        }
    }

    /// <summary>
    /// The x differs between neighbouring frames, even at the wrap from 299 to 0, so each frame has
    /// a pointer change to record.
    /// </summary>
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
        // Taken before Dispose, so these are the bytes a run cut off here would leave, without the
        // closing bracket.
        byte[] text = stream.ToArray();

        recorder.Dispose();

        // The bracket alone must complete the script, so no entry may leave a comma after it; the
        // comma goes out ahead of the next entry.
        File.WriteAllBytes(dir.File("cut.json"), [.. text, .. "\n]\n"u8]);
        var script = InputScript.Load(dir.File("cut.json"));
        Assert.Equal(3, script.Length);
        // The note came after frame 1 was recorded, so it belongs to frame 2.
        Assert.Equal(["script entry 4 (frame 2): no active UI object named 'Gone' to click"], script.At(2)!.Notes);
    }

    [Fact]
    public void The_record_holds_each_change_of_pointer_size_keys_wheel_and_right_button_and_nothing_else()
    {
        var stream = new MemoryStream();
        var recorder = new InputRecorder(stream);
        // The pointer and the record both count from the top-left: y 60 is 60 pixels down.
        Vector2 a = new(10, 60), b = new(20.5f, 80), c = new(30, 160);
        // A default pointer on the first frame is no change, but the size is always new there and
        // is written.
        recorder.Record(0, default, 0.25f, 540, 960);
        recorder.Record(1, new PointerState { position = a }, 0.25f, 540, 960);
        recorder.Record(2, new PointerState { position = a }, 0.25f, 540, 960);
        recorder.Note("first note");
        recorder.Note("second note");
        // A press is written with its position even though the pointer has not moved, and it takes
        // both waiting notes with it.
        recorder.Record(3, new PointerState { pressed = true, held = true, position = a }, 0.25f, 540, 960);
        recorder.Record(4, new PointerState { held = true, position = a }, 0.25f, 540, 960);
        recorder.Record(5, new PointerState { held = true, position = b }, 0.25f, 540, 960);
        recorder.Record(6, new PointerState { released = true, position = b }, 0.25f, 540, 960);
        // The release was written on frame 6, so an idle pointer at the same place adds nothing.
        recorder.Record(7, new PointerState { position = b }, 0.25f, 540, 960);
        // Press and release within one frame become a single tap.
        recorder.Record(8, new PointerState { pressed = true, released = true, position = c }, 0.25f, 540, 960);
        recorder.Record(9, new PointerState { position = c, secondaryHeld = true, wheel = -2f }, 0.25f, 600, 900,
            [new KeyPress(KeyCode.Escape), new KeyPress(KeyCode.Q, KeyModifiers.Ctrl)]);
        // The wheel counts for its own frame only, so its return to zero is not written, and a
        // right button still held is not repeated. 1/60 has no exact float and prints as
        // 0.016666668, the shortest digits that read back the same.
        recorder.Record(10, new PointerState { position = c, secondaryHeld = true }, 1f / 60f, 600, 900);
        recorder.Record(11, new PointerState { position = c }, 0.25f, 600, 900);
        recorder.Finish();

        // The default JSON encoder escapes the plus sign, and the raw literal keeps that escape as
        // text. Line endings are evened out because the source may be checked out with CRLF while
        // the recorder writes "\n".
        Assert.Equal("""
            [
            {"frame":0,"dt":0.25,"size":[540,960]},
            {"frame":1,"dt":0.25,"pointer":"move","screen":[10,60]},
            {"frame":2,"dt":0.25},
            {"frame":3,"dt":0.25,"pointer":"down","screen":[10,60],"notes":["first note","second note"]},
            {"frame":4,"dt":0.25},
            {"frame":5,"dt":0.25,"pointer":"held","screen":[20.5,80]},
            {"frame":6,"dt":0.25,"pointer":"up","screen":[20.5,80]},
            {"frame":7,"dt":0.25},
            {"frame":8,"dt":0.25,"pointer":"tap","screen":[30,160]},
            {"frame":9,"dt":0.25,"size":[600,900],"key":["Escape","Ctrl\u002BQ"],"wheel":-2,"right":true},
            {"frame":10,"dt":0.016666668},
            {"frame":11,"dt":0.25,"right":false}
            ]

            """.ReplaceLineEndings("\n"), Encoding.UTF8.GetString(stream.ToArray()));
        // Counts frames 0 to 11; the two notes add nothing.
        Assert.Equal(12, recorder.Count);
    }

    [Fact]
    public void Files_dropped_on_a_frame_are_recorded_with_it_and_read_back_as_the_same_drop()
    {
        var stream = new MemoryStream();
        var recorder = new InputRecorder(stream);
        recorder.Record(0, default, 0.25f, 540, 960);
        recorder.Record(1, default, 0.25f, 540, 960, drops: ["/home/me/street-share.json", "/tmp/a \"b\".json"]);
        // An empty list must read back as no drops, and the files of frame 1 must not carry over.
        recorder.Record(2, default, 0.25f, 540, 960, drops: []);
        recorder.Finish();

        string text = Encoding.UTF8.GetString(stream.ToArray());
        Assert.Contains("""{"frame":1,"dt":0.25,"drop":["/home/me/street-share.json","/tmp/a \u0022b\u0022.json"]}""", text);
        var script = InputScript.Parse(text, "r.json");
        Assert.Equal(["/home/me/street-share.json", "/tmp/a \"b\".json"], script.At(1)!.Drops);
        Assert.Empty(script.At(2)!.Drops);
    }

    [Fact]
    public void A_held_pointer_that_was_up_is_recorded_as_held_even_where_it_stands()
    {
        var stream = new MemoryStream();
        var recorder = new InputRecorder(stream);
        var at = new Vector2(5, 95);
        recorder.Record(0, new PointerState { position = at }, 0.5f, 100, 100);
        // Held without a press before it: the button state alone has changed, and it must be
        // written as held, not down.
        recorder.Record(1, new PointerState { held = true, position = at }, 0.5f, 100, 100);
        // No release is reported either, so the way back is written as a move, not an up.
        recorder.Record(2, new PointerState { position = at }, 0.5f, 100, 100);
        recorder.Finish();

        string[] lines = Encoding.UTF8.GetString(stream.ToArray()).Split('\n');
        Assert.Equal("""{"frame":1,"dt":0.5,"pointer":"held","screen":[5,95]},""", lines[2]);
        Assert.Equal("""{"frame":2,"dt":0.5,"pointer":"move","screen":[5,95]}""", lines[3]);
    }

    [Fact]
    public void A_run_of_no_frames_records_an_empty_script_in_a_folder_made_for_it_and_finishing_twice_writes_once()
    {
        using var dir = new TempFolder();
        string path = dir.File("new/deeper/rec.json");
        var recorder = InputRecorder.Open(path);

        recorder.Finish();
        recorder.Finish();
        recorder.Dispose();

        // With no entries the closing bracket comes without the line break that otherwise ends the
        // last entry, so no blank line appears.
        Assert.Equal("[\n]\n", File.ReadAllText(path));
        Assert.Equal(0, InputScript.Load(path).Length);
    }

    [Fact]
    public void A_disk_that_fills_up_mid_run_ends_the_record_without_stopping_the_run_and_leaves_no_broken_file()
    {
        using var dir = new TempFolder();
        string path = dir.File("rec.json");
        // The recorder writes to the stream, so this file only shows whether the path it was given
        // is deleted after a failure.
        File.WriteAllText(path, "the record being written");
        var recorder = new InputRecorder(new FillingStream(2000), path);

        // A thousand entries far exceed 2000 bytes, so the write fails part way and the later
        // calls must still return normally.
        for (int i = 0; i < 1000; i++) recorder.Record(i, Drag(i), 1f / 60f, 540, 960);

        var e = Assert.Throws<IOException>(recorder.Finish);
        Assert.Contains("No space left", e.Message);
        Assert.False(File.Exists(path));
        // Dispose after a failed Finish must not throw again.
        recorder.Dispose();
    }

    /// <summary>A disk that fills up at the end of the record, or mid-entry with room left for the closing
    /// bracket: either way no half-written script is left behind, and the reason is the disk's.</summary>
    [Theory]
    [InlineData(41, 1)] // "[\n" and the 38-byte entry fit, the "\n]\n" that ends the script does not
    [InlineData(45, 2)] // the ",\n" before the second entry fits, the entry does not; "\n]\n" would
    public void A_disk_that_fills_up_at_the_end_leaves_no_file_and_says_why(int room, int frames)
    {
        using var dir = new TempFolder();
        string path = dir.File("rec.json");
        File.WriteAllText(path, "the record being written");
        var recorder = new InputRecorder(new FillingStream(room), path);
        for (int i = 0; i < frames; i++) recorder.Record(i, default, 0.25f, 540, 960);

        // With room 45, 42 bytes are in when the 21-byte second entry fails. The closing 3 would
        // then fit exactly, so the recorder must remember the failure instead of closing the array
        // after a dangling comma.
        var e = Assert.Throws<IOException>(recorder.Finish);

        Assert.Equal("No space left on device", e.Message);
        Assert.False(File.Exists(path));
        recorder.Dispose();
    }

    [Fact]
    public void A_long_record_reads_back_frame_for_frame()
    {
        using var dir = new TempFolder();
        string path = dir.File("rec.json");
        // Finish is not called here, so Dispose has to close the array.
        using (var recorder = InputRecorder.Open(path))
            for (int i = 0; i < 5000; i++) recorder.Record(i, Drag(i), 1f / 60f, 540, 960);

        using var doc = JsonDocument.Parse(File.ReadAllText(path, Encoding.UTF8));
        Assert.Equal(5000, doc.RootElement.GetArrayLength());
        Assert.Equal(5000, InputScript.Load(path).Length);
    }
}
