using BenchmarkDotNet.Attributes;
using Pathline.Path;

namespace Pathline.Bench;

/// <summary>Smoothing a full stroke (the most points input accepts) into the walking path, as every accepted
/// point of a long stroke does.</summary>
[MemoryDiagnoser]
public class PathBench
{
    private Vector3[] _stroke = null!;

    [GlobalSetup]
    public void Setup()
    {
        _stroke = new Vector3[250];
        for (int i = 0; i < _stroke.Length; i++)
            _stroke[i] = new Vector3(i * 0.2f, 0f, MathF.Sin(i * 0.1f) * 2f);
    }

    [Benchmark]
    public List<Vector3> PathBad() => GeometricFormula.PathBad(_stroke);
}
