namespace Pathline.Content.Languages;

/// <summary>The game's string tables: one file per language, built into the game's library so every run (the
/// window, a headless run, a test) has all of them.</summary>
public static class LanguageFiles
{
    private const string Prefix = "languages/";

    private static readonly Lazy<IReadOnlyList<StringTable>> all = new(Read);

    /// <summary>Every table, English first.</summary>
    public static IReadOnlyList<StringTable> All => all.Value;

    /// <summary>The raw text of each file, by its name ("de.json"), for the checks of the files themselves.</summary>
    public static IEnumerable<(string file, string json)> Files()
    {
        var assembly = typeof(LanguageFiles).Assembly;
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith(Prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
            yield return (name[Prefix.Length..], reader.ReadToEnd());
        }
    }

    private static IReadOnlyList<StringTable> Read() =>
        [.. Files().Select(f => StringTable.Parse(f.json)).OrderBy(t => t.Code == StringBook.Fallback ? 0 : 1)];

    /// <summary>Hands every table to the run's book.</summary>
    public static void AddTo(StringBook book)
    {
        foreach (var table in All) book.Add(table);
    }
}
