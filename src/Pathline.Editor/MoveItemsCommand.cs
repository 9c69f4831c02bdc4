using Pathline.Content.Levels;

namespace Pathline.Editor;

/// <summary>Moves items over the ground: a point item to a new place, a whole road with all its handles.
/// Snapping puts every point it moves on the grid. The moves of one drag, each giving the whole way from
/// where the drag began, merge into one step that undoes the drag.</summary>
public sealed class MoveItemsCommand : EditCommand
{
    private readonly List<(ItemRef at, object before, object after)> _moves;
    private readonly object? _gesture;

    private MoveItemsCommand(List<(ItemRef, object, object)> moves, object? gesture)
    {
        _moves = moves;
        _gesture = gesture;
    }

    public override string Name => _moves.Count == 1 ? $"move {_moves[0].at.Kind}" : $"move {_moves.Count} items";

    /// <summary>The move of <paramref name="items"/> by <paramref name="delta"/>, or null when none of them is
    /// in the level.</summary>
    /// <param name="gesture">The drag this move belongs to: its later moves give their way from the drag's
    /// start and merge into the first.</param>
    public static MoveItemsCommand? Create(LevelData d, IEnumerable<ItemRef> items, Vector2 delta, GroundGrid grid, object? gesture = null)
    {
        var moves = Selection.Normalise(d, items)
            .Select(r => (r, before: DocumentItems.Get(d, r)))
            .Select(m => (m.r, m.before, after: Moved(m.before, delta, grid)))
            .ToList();
        return moves.Count == 0 ? null : new MoveItemsCommand(moves, gesture) { Delta = delta, Grid = grid };
    }

    /// <summary>The way moved, from where the items stood before the first move of the drag.</summary>
    public Vector2 Delta { get; private set; }

    private GroundGrid Grid { get; init; }

    private static object Moved(object value, Vector2 delta, GroundGrid grid) => DocumentItems.Moved(value, p => grid.Snap(p + delta));

    internal override void Do(LevelData d)
    {
        foreach (var (at, _, after) in _moves) DocumentItems.Set(d, at, after);
    }

    internal override void Undo(LevelData d)
    {
        for (int i = _moves.Count - 1; i >= 0; i--) DocumentItems.Set(d, _moves[i].at, _moves[i].before);
    }

    internal override bool TryMerge(EditCommand next)
    {
        if (_gesture is null || next is not MoveItemsCommand m || !ReferenceEquals(m._gesture, _gesture)) return false;
        if (!m._moves.Select(x => x.at).SequenceEqual(_moves.Select(x => x.at))) return false;
        Delta = m.Delta;
        for (int i = 0; i < _moves.Count; i++) _moves[i] = (_moves[i].at, _moves[i].before, Moved(_moves[i].before, Delta, m.Grid));
        return true;
    }
}
