namespace Pathline.App;

/// <summary>An input script that cannot be played. The message is one line naming the file and, where
/// there is one, the entry.</summary>
public sealed class ScriptFormatException(string message) : Exception(message);
