using System.Buffers.Binary;

namespace Pathline.Tests.Shared;

/// <summary>The advance widths of the shipped fonts, read from their files, so a test can tell how wide a line of
/// text is drawn without a window: the sum of its characters' advances and the drawing's spacing between them.</summary>
internal sealed class FontMetrics
{
    private readonly Dictionary<int, int> _glyphOf = [];
    private readonly ushort[] _advances;
    private readonly float _unitsPerEm;

    public static readonly FontMetrics Regular = Load("DejaVuSans.ttf");
    public static readonly FontMetrics Bold = Load("DejaVuSans-Bold.ttf");

    private FontMetrics(byte[] font)
    {
        var tables = Tables(font);
        _unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(tables["head"] + 18));
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(tables["hhea"] + 34));
        _advances = new ushort[metrics];
        for (int i = 0; i < metrics; i++) _advances[i] = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(tables["hmtx"] + i * 4));
        ReadCharacterMap(font, tables["cmap"]);
    }

    private static FontMetrics Load(string file)
    {
        string dir = AppContext.BaseDirectory;
        while (!File.Exists(System.IO.Path.Combine(dir, "assets", "fonts", file))) dir = Directory.GetParent(dir)!.FullName;
        return new FontMetrics(File.ReadAllBytes(System.IO.Path.Combine(dir, "assets", "fonts", file)));
    }

    /// <summary>Whether the font draws <paramref name="rune"/> with a glyph of its own rather than its empty box.</summary>
    public bool Has(System.Text.Rune rune) => _glyphOf.GetValueOrDefault(rune.Value) != 0;

    /// <summary>The width of one line drawn at <paramref name="pixels"/>, with the window's spacing of a
    /// fortieth of the size between characters.</summary>
    public float Width(ReadOnlySpan<char> line, float pixels)
    {
        float width = 0f;
        int count = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            int glyph = _glyphOf.GetValueOrDefault(rune.Value);
            width += _advances[Math.Min(glyph, _advances.Length - 1)] / _unitsPerEm * pixels;
            count++;
        }
        return width + Math.Max(0, count - 1) * pixels / 40f;
    }

    private static Dictionary<string, int> Tables(byte[] font)
    {
        var tables = new Dictionary<string, int>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            int at = 12 + i * 16;
            tables[System.Text.Encoding.ASCII.GetString(font, at, 4)] = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 8));
        }
        return tables;
    }

    /// <summary>The Unicode BMP map (format 4): segments of characters with a delta or an index range.</summary>
    private void ReadCharacterMap(byte[] font, int cmap)
    {
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (int i = 0; i < subtables; i++)
        {
            int rec = cmap + 4 + i * 8;
            int table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(rec + 4));
            if (BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table)) != 4) continue;
            int segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table + 6)) / 2;
            int ends = table + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
            for (int s = 0; s < segments; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + s * 2));
                int start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + s * 2));
                short delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + s * 2));
                int offset = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offsets + s * 2));
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph = offset == 0 ? (c + delta) & 0xFFFF
                        : BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offsets + s * 2 + offset + (c - start) * 2));
                    if (offset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    _glyphOf.TryAdd(c, glyph);
                }
            }
            return;
        }
    }
}
