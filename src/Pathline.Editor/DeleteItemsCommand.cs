using Pathline.Content.Levels;

namespace Pathline.Editor;

/// <summary>Takes items out of the level. They are removed from the back of each list forward, so the places
/// of the ones still to go stay right, and come back front first on undo.</summary>
public sealed class DeleteItemsCommand : EditCommand
{
    private readonly List<(ItemRef at, object value)> _removed;

    private DeleteItemsCommand(List<(ItemRef, object)> removed) => _removed = removed;

    public IReadOnlyList<ItemRef> Removed => _removed.Select(r => r.at).ToList();

    public override string Name => _removed.Count == 1 ? $"delete {_removed[0].at.Kind}" : $"delete {_removed.Count} items";

    /// <summary>The deletion of what can be deleted among <paramref name="items"/>, or null when nothing can:
    /// the bay belongs to the level, a handle goes with its road when the road goes too, and a road keeps
    /// its last two handles.</summary>
    public static DeleteItemsCommand? Create(LevelData d, IEnumerable<ItemRef> items)
    {
        var chosen = Selection.Normalise(d, items).Where(r => r.Kind != ItemKind.Bay).ToList();
        var keep = chosen.Where(r => r.IsHandle).GroupBy(r => r.Owner)
            .Where(g => DocumentItems.HandlesOf(d, g.Key).Count - g.Count() < 2).SelectMany(g => g).ToHashSet();
        var removed = chosen.Where(r => !keep.Contains(r))
            .OrderBy(r => r.Kind).ThenByDescending(r => r.Index).ThenByDescending(r => r.Sub)
            .Select(r => (r, DocumentItems.Get(d, r))).ToList();
        return removed.Count == 0 ? null : new DeleteItemsCommand(removed);
    }

    internal override void Do(LevelData d)
    {
        foreach (var (at, _) in _removed) DocumentItems.Remove(d, at);
    }

    internal override void Undo(LevelData d)
    {
        for (int i = _removed.Count - 1; i >= 0; i--) DocumentItems.Insert(d, _removed[i].at, _removed[i].value);
    }
}
