using System.Globalization;

namespace Pathline.BareScene;

/// <summary>What the bare scene draws. The defaults are what a frame of the busiest level draws with a stroke being
/// walked: 41 models (its vehicles, the walker, houses, trees, bushes, roads, the bay and the parcels) of about
/// 36,000 triangles in all (the game's F3 figures and log give its count), a stroke of 260 points, and the HUD's
/// 19 rectangles and 3 texts.</summary>
internal sealed record Options
{
    public int Width { get; private init; } = 540;
    public int Height { get; private init; } = 960;
    public int Msaa { get; private init; } = 4;
    public int Frames { get; private init; } = 700;
    public int Models { get; private init; } = 41;
    public int Triangles { get; private init; } = 36_000;
    public int Ribbon { get; private init; } = 260;
    public int Rectangles { get; private init; } = 19;
    public int Texts { get; private init; } = 3;

    public static Options Parse(string[] args)
    {
        var o = new Options();
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            string v = args[i + 1];
            o = args[i] switch
            {
                "--size" => o with { Width = Int(v.Split('x')[0]), Height = Int(v.Split('x')[1]) },
                "--msaa" => o with { Msaa = Int(v) },
                "--frames" => o with { Frames = Int(v) },
                "--models" => o with { Models = Int(v) },
                "--triangles" => o with { Triangles = Int(v) },
                "--ribbon" => o with { Ribbon = Int(v) },
                "--rectangles" => o with { Rectangles = Int(v) },
                "--texts" => o with { Texts = Int(v) },
                _ => throw new ArgumentException($"unknown option '{args[i]}'"),
            };
        }
        return o;
    }

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
}
