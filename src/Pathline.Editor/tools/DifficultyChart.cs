namespace Pathline.Editor.Tools;

/// <summary>The difficulty curve at a glance: a column per level, stacked from what the level asks (a block per
/// colour, road, mission and vehicle kind), a dot for the bot's seconds to win and one for a person's, each
/// joined level to level, two thin bars beside the column for the lives the bot and a person lose per win (a
/// life two blocks high), and a red mark under a level that is not fair for either. The legend's letters:
/// C colours, R roads, M missions, V vehicle kinds, S the bot's seconds to win, P a person's, L lives lost per
/// win (the top of the chart is the slowest level).</summary>
public static class DifficultyChart
{
    private const int Slot = 30, Bar = 18, Block = 11, Left = 40, Top = 44, Plot = 260, Bottom = 36, Scale = 2;

    private static readonly Color Background = new(0.97f, 0.97f, 0.95f);
    private static readonly Color Ink = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Grid = new(0.86f, 0.86f, 0.84f);
    private static readonly Color Unfair = new(0.85f, 0.15f, 0.15f);
    private static readonly Color Time = new(0.1f, 0.1f, 0.1f);
    private static readonly Color Person = new(0.55f, 0.2f, 0.75f);
    private const int LifeHeight = Block * 2, Thin = 4;

    private static readonly (char letter, Color color)[] Parts =
    [
        ('C', new Color(0.25f, 0.5f, 0.9f)), ('R', new Color(0.55f, 0.55f, 0.6f)),
        ('M', new Color(0.3f, 0.72f, 0.35f)), ('V', new Color(0.95f, 0.6f, 0.2f)),
    ];

    public static byte[] Png(IReadOnlyList<LevelReportRow> rows) => Draw(rows).Png();

    public static RasterImage Draw(IReadOnlyList<LevelReportRow> rows)
    {
        var image = new RasterImage(Left + Math.Max(1, rows.Count) * Slot + 10, Top + Plot + Bottom, Background);
        for (int y = 0; y <= Plot; y += Block * 4) image.Fill(Left - 4, Top + Plot - y, rows.Count * Slot + 4, 1, Grid);
        Legend(image);
        float slowest = Math.Max(1f, rows.Count == 0 ? 1f : rows.Max(r => Math.Max(r.trial.SecondsToWin, r.person.SecondsToWin)));
        (int x, int y)? bot = null, person = null;
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            int x = Left + i * Slot;
            Column(image, x, [r.Colours, r.Roads, r.level.entry.missions, r.VehicleKinds]);
            Lives(image, x + Bar + 1, r.trial.LivesLostPerWin, Time);
            Lives(image, x + Bar + 1 + Thin + 1, r.person.LivesLostPerWin, Person);
            Text(image, x + (Bar - TextWidth(r.number.ToString(Invariant))) / 2, Top + Plot + 8, r.number.ToString(Invariant), Ink);
            if (!r.Fair) image.Fill(x, Top + Plot + 26, Bar, 4, Unfair);
            bot = Dot(image, x, r.trial.SecondsToWin / slowest, bot, Time);
            person = Dot(image, x, r.person.SecondsToWin / slowest, person, Person);
        }
        return image;
    }

    /// <summary>A dot at <paramref name="share"/> of the chart's height over the column at <paramref name="x"/>,
    /// joined to the one before it.</summary>
    private static (int x, int y) Dot(RasterImage image, int x, float share, (int x, int y)? last, Color color)
    {
        var dot = (x + Bar / 2, Top + Plot - (int)(share * (Plot - 6)));
        if (last is { } l) Line(image, l, dot, color);
        image.Fill(dot.Item1 - 3, dot.Item2 - 3, 7, 7, color);
        return dot;
    }

    private static void Lives(RasterImage image, int x, float livesLostPerWin, Color color)
    {
        int height = (int)MathF.Round(livesLostPerWin * LifeHeight);
        if (height > 0) image.Fill(x, Top + Plot - height, Thin, height, color);
    }

    private static readonly IFormatProvider Invariant = System.Globalization.CultureInfo.InvariantCulture;

    private static void Column(RasterImage image, int x, int[] counts)
    {
        int y = Top + Plot;
        for (int p = 0; p < Parts.Length; p++)
            for (int k = 0; k < counts[p]; k++)
            {
                y -= Block;
                image.Fill(x, y + 1, Bar, Block - 1, Parts[p].color);
            }
    }

    private static void Legend(RasterImage image)
    {
        int x = Left;
        foreach (var (letter, color) in Parts)
        {
            image.Fill(x, 14, 14, 14, color);
            Text(image, x + 18, 16, letter.ToString(), Ink);
            x += 44;
        }
        image.Fill(x + 4, 18, 7, 7, Time);
        Text(image, x + 18, 16, "S", Ink);
        image.Fill(x + 48, 18, 7, 7, Person);
        Text(image, x + 62, 16, "P", Ink);
        image.Fill(x + 92, 14, Thin, 14, Time);
        image.Fill(x + 97, 14, Thin, 14, Person);
        Text(image, x + 106, 16, "L", Ink);
    }

    private static void Line(RasterImage image, (int x, int y) a, (int x, int y) b, Color color)
    {
        int steps = Math.Max(Math.Abs(b.x - a.x), Math.Abs(b.y - a.y));
        for (int s = 0; s <= steps; s++)
        {
            float t = steps == 0 ? 0 : (float)s / steps;
            image.Fill((int)MathF.Round(a.x + (b.x - a.x) * t), (int)MathF.Round(a.y + (b.y - a.y) * t), 2, 2, color);
        }
    }

    /// <summary>Glyphs of three by five dots, a row a string, for the numbers and legend letters.</summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['0'] = ["###", "#.#", "#.#", "#.#", "###"],
        ['1'] = [".#.", "##.", ".#.", ".#.", "###"],
        ['2'] = ["###", "..#", "###", "#..", "###"],
        ['3'] = ["###", "..#", ".##", "..#", "###"],
        ['4'] = ["#.#", "#.#", "###", "..#", "..#"],
        ['5'] = ["###", "#..", "###", "..#", "###"],
        ['6'] = ["###", "#..", "###", "#.#", "###"],
        ['7'] = ["###", "..#", ".#.", ".#.", ".#."],
        ['8'] = ["###", "#.#", "###", "#.#", "###"],
        ['9'] = ["###", "#.#", "###", "..#", "###"],
        ['C'] = ["###", "#..", "#..", "#..", "###"],
        ['R'] = ["##.", "#.#", "##.", "#.#", "#.#"],
        ['M'] = ["#.#", "###", "###", "#.#", "#.#"],
        ['V'] = ["#.#", "#.#", "#.#", "#.#", ".#."],
        ['S'] = ["###", "#..", "###", "..#", "###"],
        ['P'] = ["##.", "#.#", "##.", "#..", "#.."],
        ['L'] = ["#..", "#..", "#..", "#..", "###"],
    };

    private static int TextWidth(string text) => text.Length * 4 * Scale - Scale;

    private static void Text(RasterImage image, int x, int y, string text, Color color)
    {
        foreach (char ch in text)
        {
            if (Glyphs.TryGetValue(ch, out var rows))
                for (int r = 0; r < rows.Length; r++)
                    for (int c = 0; c < rows[r].Length; c++)
                        if (rows[r][c] == '#') image.Fill(x + c * Scale, y + r * Scale, Scale, Scale, color);
            x += 4 * Scale;
        }
    }
}
