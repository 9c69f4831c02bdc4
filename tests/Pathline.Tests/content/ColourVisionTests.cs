using Pathline.Characters;
using Pathline.Content;
using Pathline.Content.Kit;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Content;

/// <summary>The colours of characters, homes and targets as the shipped content paints them, seen by a player
/// with each common colour-vision deficiency (the full-severity matrices of Machado, Oliveira and Fernandes,
/// 2009, applied to linear RGB): every symbol stands out from the colour it is drawn on, and the colours stay
/// apart from each other.</summary>
public class ColourVisionTests
{
    private static readonly Dictionary<string, float[,]> Deficiencies = new()
    {
        ["normal vision"] = new float[,] { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } },
        ["protanopia"] = new[,] { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } },
        ["deuteranopia"] = new[,] { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } },
        ["tritanopia"] = new[,] { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } },
    };

    /// <summary>The contrast graphics need to be made out (WCAG 2.1, non-text contrast).</summary>
    private const float SymbolContrast = 3f;

    /// <summary>Colours nearer than this (CIE76 ΔE) are told apart only with care.</summary>
    private const float DistinctColours = 12f;

    public static TheoryData<string> Visions() => [.. Deficiencies.Keys];

    [Theory]
    [MemberData(nameof(Visions))]
    public void Every_symbol_stands_out_from_its_colour_and_the_colours_stay_apart(string vision)
    {
        var m = Deficiencies[vision];
        var faults = new List<string>();
        foreach (var (where, symbol, background) in PaintedSymbols())
        {
            float c = Contrast(Simulate(m, symbol), Simulate(m, background));
            if (c < SymbolContrast) faults.Add($"{where}: symbol contrast {c:0.00}");
        }
        var colours = Enum.GetValues<ColorEnum>().Select(c => (c, lab: Lab(Simulate(m, Palette.Of(c))))).ToList();
        for (int i = 0; i < colours.Count; i++)
            for (int j = i + 1; j < colours.Count; j++)
            {
                float d = Vector3.Distance(colours[i].lab, colours[j].lab);
                if (d < DistinctColours) faults.Add($"{colours[i].c} and {colours[j].c} only {d:0.0} apart");
            }
        Assert.True(faults.Count == 0, $"{vision}:\n" + string.Join('\n', faults));
    }

    [Fact]
    public void Every_colour_has_a_symbol_of_its_own()
    {
        var shapes = Enum.GetValues<ColorEnum>().Select(Palette.SymbolOf).ToList();
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
    }

    /// <summary>Each symbol on a roof, pad or head in the content, with the colour under it.</summary>
    private static List<(string where, Color symbol, Color background)> PaintedSymbols()
    {
        var found = new List<(string, Color, Color)>();
        var seen = new HashSet<ColorEnum>();
        for (int level = 1; level <= ShippedLevels.Count && seen.Count < Enum.GetValues<ColorEnum>().Length; level++)
        {
            using var game = LevelHarness.AtLevel(level);
            foreach (var target in game.All<WorldHelper_Color>())
            {
                seen.Add(target.colorType);
                Pair(found, $"pad of {target.colorType}", target.transform, "Pad");
                Pair(found, $"roof of {target.colorType}", target.transform.parent, "Roof");
            }
            if (level == 1) Characters(found, game.Setup);
        }
        Assert.Equal(Enum.GetValues<ColorEnum>().Length, seen.Count);
        return found;
    }

    private static void Pair(List<(string, Color, Color)> into, string where, Transform? holder, string under)
    {
        if (holder?.Find("Symbol") is not { } symbol || holder.Find(under) is not { } background) return;
        into.Add((where, Colour(symbol), Colour(background)));
    }

    /// <summary>The plain character (no hat) wears its symbol on its head, in its colour.</summary>
    private static void Characters(List<(string, Color, Color)> into, PathlineSetup setup)
    {
        using var ctx = new EngineContext();
        var lib = new ContentLibrary(setup.Shelf);
        foreach (var c in Enum.GetValues<ColorEnum>())
            into.Add(($"character of {c}", Colour(Named(lib.CharacterTemplate.transform, "Symbol_" + c)
                ?? throw new InvalidOperationException($"no symbol for {c} on the character")), lib.Materials.Alive(c).color));
    }

    private static Transform? Named(Transform t, string name)
    {
        if (t.gameObject.name == name) return t;
        foreach (var child in t.children)
            if (Named(child, name) is { } found) return found;
        return null;
    }

    private static Color Colour(Transform t) => t.gameObject.GetComponent<MeshRenderer>()!.materials[0].color;

    private static Vector3 Simulate(float[,] m, Color c)
    {
        var v = new Vector3(Linear(c.r), Linear(c.g), Linear(c.b));
        float Row(int i) => Math.Clamp(m[i, 0] * v.X + m[i, 1] * v.Y + m[i, 2] * v.Z, 0f, 1f);
        return new Vector3(Row(0), Row(1), Row(2));
    }

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static float Contrast(Vector3 a, Vector3 b)
    {
        static float L(Vector3 v) => 0.2126f * v.X + 0.7152f * v.Y + 0.0722f * v.Z;
        float la = L(a), lb = L(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>CIE L*a*b* of a linear sRGB colour, D65 white.</summary>
    private static Vector3 Lab(Vector3 v)
    {
        float x = (0.4124f * v.X + 0.3576f * v.Y + 0.1805f * v.Z) / 0.95047f;
        float y = 0.2126f * v.X + 0.7152f * v.Y + 0.0722f * v.Z;
        float z = (0.0193f * v.X + 0.1192f * v.Y + 0.9505f * v.Z) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : 7.787f * t + 16f / 116f;
        return new Vector3(116f * F(y) - 16f, 500f * (F(x) - F(y)), 200f * (F(y) - F(z)));
    }
}
