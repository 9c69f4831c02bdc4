using Pathline.Content.Levels;

namespace Pathline.Editor;

/// <summary>Replaces one item with a changed copy of it: a house's colour or door, a road's traffic stream or
/// name, a decoration's kind or size, a hand point's label.</summary>
public sealed class SetItemCommand : EditCommand
{
    private readonly ItemRef _at;
    private readonly object _before;
    private readonly object _after;
    private readonly string _name;

    public SetItemCommand(LevelData d, ItemRef at, object after, string name)
    {
        _at = at;
        _before = DocumentItems.Get(d, at);
        _after = after;
        _name = name;
    }

    public override string Name => _name;

    internal override void Do(LevelData d) => DocumentItems.Set(d, _at, _after);
    internal override void Undo(LevelData d) => DocumentItems.Set(d, _at, _before);
}
