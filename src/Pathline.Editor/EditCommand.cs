using Pathline.Content.Levels;

namespace Pathline.Editor;

/// <summary>One change to a level document that can be taken back: <see cref="Do"/> makes it, <see cref="Undo"/>
/// restores the data exactly as it was before, and <see cref="Do"/> again makes it once more. Commands hold
/// the values they replace, not a copy of the level.</summary>
public abstract class EditCommand
{
    /// <summary>What the command did, in the words the editor shows ("move 2 items").</summary>
    public abstract string Name { get; }

    internal abstract void Do(LevelData d);
    internal abstract void Undo(LevelData d);

    /// <summary>Takes <paramref name="next"/> into this command when both belong to one gesture (a drag moves
    /// the same items many times but is undone in one step). True when merged.</summary>
    internal virtual bool TryMerge(EditCommand next) => false;
}
