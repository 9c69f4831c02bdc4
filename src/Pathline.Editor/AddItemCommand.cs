using Pathline.Content.Levels;

namespace Pathline.Editor;

/// <summary>Puts a new item in its list at <see cref="At"/>: a house, target, road, decoration, marker or a
/// handle inserted into a road.</summary>
public sealed class AddItemCommand(ItemRef at, object value) : EditCommand
{
    public ItemRef At { get; } = at;
    public object Value { get; } = value;

    public override string Name => At.IsHandle ? "add handle" : $"add {At.Kind}";

    internal override void Do(LevelData d) => DocumentItems.Insert(d, At, Value);
    internal override void Undo(LevelData d) => DocumentItems.Remove(d, At);
}
