namespace Pathline.Platform.Core;

/// <summary>A list that can lose items while it is being walked: removal leaves a null slot,
/// and <see cref="Compact"/> closes the gaps at a safe point of the frame. Never allocates once grown.</summary>
internal sealed class SlotList<T> where T : class
{
    private readonly List<T?> _items = new();
    private bool _holes;

    public int Count => _items.Count;
    public T? this[int i] => _items[i];

    public void Add(T item) => _items.Add(item);

    public void Remove(T item)
    {
        int i = _items.IndexOf(item);
        if (i < 0) return;
        _items[i] = null;
        _holes = true;
    }

    public void Compact()
    {
        if (!_holes) return;
        _items.RemoveAll(static x => x is null);
        _holes = false;
    }
}
