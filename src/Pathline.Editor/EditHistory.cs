using Pathline.Content.Levels;

namespace Pathline.Editor;

/// <summary>The commands done on a document, in order, and those undone since: undo and redo as far back and
/// forth as the editor has been open. A new command drops what was undone. It also remembers the step at
/// which the document was last saved, which tells whether it has changes.</summary>
public sealed class EditHistory
{
    private readonly List<EditCommand> _done = new();
    private readonly Stack<EditCommand> _undone = new();
    // Commands done at the last save; null once that state cannot come back (a merged drag changed it).
    private int? _savedAt = 0;

    public bool CanUndo => _done.Count > 0;
    public bool CanRedo => _undone.Count > 0;
    public bool HasChanges => _savedAt != _done.Count;

    public string? NextUndo => CanUndo ? _done[^1].Name : null;
    public string? NextRedo => CanRedo ? _undone.Peek().Name : null;

    internal void Execute(LevelData d, EditCommand command)
    {
        if (_undone.Count == 0 && _done.Count > 0 && _done[^1].TryMerge(command))
        {
            if (_savedAt == _done.Count) _savedAt = null;
            _done[^1].Do(d);
            return;
        }
        command.Do(d);
        _done.Add(command);
        // The saved state was among the undone steps that are now gone for good.
        if (_undone.Count > 0 && _savedAt > _done.Count - 1) _savedAt = null;
        _undone.Clear();
    }

    internal bool Undo(LevelData d)
    {
        if (!CanUndo) return false;
        var c = _done[^1];
        _done.RemoveAt(_done.Count - 1);
        c.Undo(d);
        _undone.Push(c);
        return true;
    }

    internal bool Redo(LevelData d)
    {
        if (!CanRedo) return false;
        var c = _undone.Pop();
        c.Do(d);
        _done.Add(c);
        return true;
    }

    internal void MarkSaved() => _savedAt = _done.Count;
}
