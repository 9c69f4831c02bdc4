using Pathline.Content.Levels;

namespace Pathline.Editor;

/// <summary>Several commands done and undone as one step (a duplicate of several items, say).</summary>
public sealed class CommandGroup(string name, IReadOnlyList<EditCommand> commands) : EditCommand
{
    public IReadOnlyList<EditCommand> Commands { get; } = commands;

    public override string Name => name;

    internal override void Do(LevelData d)
    {
        foreach (var c in Commands) c.Do(d);
    }

    internal override void Undo(LevelData d)
    {
        for (int i = Commands.Count - 1; i >= 0; i--) Commands[i].Undo(d);
    }
}
