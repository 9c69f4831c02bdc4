using Pathline.Content.Levels;

namespace Pathline.Editor;

/// <summary>Changes a part of the level that is not an item of a list: its name, its note, the vehicle kinds,
/// the bay's slots, or its kind with what the kind brings along.</summary>
public sealed class SetFieldCommand<T> : EditCommand
{
    private readonly Action<LevelData, T> _set;
    private readonly T _before;
    private readonly T _after;
    private readonly string _name;

    public SetFieldCommand(LevelData d, string name, Func<LevelData, T> get, Action<LevelData, T> set, T after)
    {
        _set = set;
        _before = get(d);
        _after = after;
        _name = name;
    }

    public override string Name => _name;

    internal override void Do(LevelData d) => _set(d, _after);
    internal override void Undo(LevelData d) => _set(d, _before);
}
