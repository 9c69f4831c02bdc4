using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>The shipped DejaVu Sans, regular and bold, rasterised once at a large size and mipmapped so
/// it stays crisp when drawn smaller. Falls back to Raylib's bitmap font if the files are missing.</summary>
internal sealed class FontSet : IDisposable
{
    public const int BaseSize = 72;

    private readonly bool _ownsRegular, _ownsBold;

    public Font Regular { get; }
    public Font Bold { get; }

    public FontSet(GameLog log)
    {
        string folder = System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        int[] codepoints = Codepoints();
        (Regular, _ownsRegular) = Load(System.IO.Path.Combine(folder, "DejaVuSans.ttf"), codepoints, log);
        (Bold, _ownsBold) = Load(System.IO.Path.Combine(folder, "DejaVuSans-Bold.ttf"), codepoints, log);
    }

    /// <summary>Latin-1, the Cyrillic letters, the few typographic marks the game's texts use, and every other
    /// character of the string tables.</summary>
    private static int[] Codepoints()
    {
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        for (int c = 160; c < 256; c++) set.Add(c);
        for (int c = 0x400; c < 0x460; c++) set.Add(c);
        foreach (int c in new[] { 0x152, 0x153, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x202F, 0x20AC, 0x2190, 0x2192, 0x2713, 0x2715 })
            set.Add(c);
        foreach (var table in Pathline.Content.Languages.LanguageFiles.All)
            foreach (var text in table.Texts.Values)
                foreach (var rune in text.EnumerateRunes())
                    if (rune.Value >= 32) set.Add(rune.Value);
        return [.. set];
    }

    private static (Font, bool) Load(string path, int[] codepoints, GameLog log)
    {
        var font = File.Exists(path) ? Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length) : default;
        if (!Raylib.IsFontValid(font))
        {
            log.System($"font '{path}' could not be loaded; using the built-in bitmap font");
            return (Raylib.GetFontDefault(), false);
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    public void Dispose()
    {
        if (_ownsRegular) Raylib.UnloadFont(Regular);
        if (_ownsBold) Raylib.UnloadFont(Bold);
    }
}
