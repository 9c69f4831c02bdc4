namespace Pathline.Content.Levels;

/// <summary>A level or catalogue file that cannot be used: the file, the field and what is wrong with it,
/// as one line for the maintainer.</summary>
public sealed class LevelFileException(string file, string field, string fault)
    : Exception(field.Length == 0 ? $"{file}: {fault}" : $"{file}: {field}: {fault}")
{
    public string File { get; } = file;
    public string Field { get; } = field;
    public string Fault { get; } = fault;
}
