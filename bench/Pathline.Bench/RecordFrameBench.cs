using BenchmarkDotNet.Attributes;
using Pathline.App;

namespace Pathline.Bench;

/// <summary>One frame of a record while the finger drags: the entry goes straight to the file, so a run of a
/// million frames holds no more memory than a run of ten (allocated bytes per frame should stay at 0).</summary>
[MemoryDiagnoser]
public class RecordFrameBench
{
    private InputRecorder _recorder = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup() => _recorder = new InputRecorder(Stream.Null);

    [GlobalCleanup]
    public void Cleanup() => _recorder.Dispose();

    [Benchmark]
    public void DraggedFrame()
    {
        _frame++;
        var p = new PointerState { held = true, position = new Vector2(_frame % 500, 300f) };
        _recorder.Record(_frame, p, 1f / 60f, 540, 960);
    }
}
