using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Pathline.App;

namespace Pathline.Editor.Tools;

/// <summary>The tools' options, each checked while the command line is parsed, so a wrong value is one line and
/// exit status 2 before any work starts, as the game's own options are.</summary>
public static class ToolOptions
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Option<int> WholeNumber(string name, string description, int min = int.MinValue, int max = int.MaxValue) => new(name)
    {
        Description = description,
        HelpName = "N",
        CustomParser = r => Parse(r, name, Whole, min, max, min == int.MinValue ? "a whole number" : Range("a whole number", min, max)),
    };

    /// <summary>An argument that is a whole number from <paramref name="min"/> on.</summary>
    public static Argument<int> WholeArgument(string name, string description, int min) => new(name)
    {
        Description = description,
        CustomParser = r => Parse(r, name, Whole, min, int.MaxValue, $"a whole number from {min}"),
    };

    /// <summary>One of the names of <typeparamref name="T"/>, spelt exactly.</summary>
    public static Option<T?> OneOf<T>(string name, string description) where T : struct, Enum => new(name)
    {
        Description = description,
        CustomParser = r =>
        {
            string text = r.Tokens[0].Value;
            if (Enum.GetNames<T>().Contains(text, StringComparer.Ordinal)) return Enum.Parse<T>(text);
            r.AddError($"{name} needs one of {string.Join(", ", Enum.GetNames<T>())}, not '{text}'");
            return null;
        },
    };

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Option<float> Number(string name, string description, float min, float max) => new(name)
    {
        Description = description,
        CustomParser = r => Parse(r, name, Single, min, max, Range("a number", min, max)),
    };

    /// <summary>A file the tool writes at the end of its work: refused now when it names a folder, lies where
    /// no file can be made, or has a name too long for the file system.</summary>
    public static Option<string?> OutputFile(string name, string description)
    {
        var option = new Option<string?>(name) { Description = description, HelpName = "FILE" };
        option.Validators.Add(r =>
        {
            string path = r.Tokens[0].Value;
            if (path.Length == 0) r.AddError($"{name} needs a file name, not an empty one");
            else if (App.OutputFile.Check(path) is { } why) r.AddError($"{name} '{path}' cannot be written ({why})");
        });
        return option;
    }

    /// <summary>A folder that must exist.</summary>
    public static Option<string> Folder(string name, string description)
    {
        var option = new Option<string>(name) { Description = description, HelpName = "DIR" };
        option.Validators.Add(r =>
        {
            string path = r.Tokens[0].Value;
            if (path.Length == 0) r.AddError($"{name} needs a folder name, not an empty one");
            else if (!Directory.Exists(path)) r.AddError($"{name} '{path}' is not a folder");
        });
        return option;
    }

    private static string Range(string what, float min, float max) =>
        string.Create(CultureInfo.InvariantCulture, $"{what} from {min} to {max}");

    private static bool Whole(string text, out int n) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);

    private static bool Single(string text, out float f) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out f) && float.IsFinite(f);

    private delegate bool TryParse<T>(string text, out T value);

    private static T Parse<T>(ArgumentResult r, string name, TryParse<T> parse, T min, T max, string wanted) where T : struct, IComparable<T>
    {
        // The option takes exactly one value, so the parser only ever runs with that one token.
        string text = r.Tokens[0].Value;
        if (parse(text, out T value) && value.CompareTo(min) >= 0 && value.CompareTo(max) <= 0) return value;
        r.AddError($"{name} needs {wanted}, not '{text}'");
        return default;
    }
}
