namespace Pathline.Framework;

/// <summary>A persisted typed value with change listeners. Every write is stored before any listener runs,
/// and notifies even when the value is unchanged.</summary>
public abstract class GameResource<T> : GameResource
{
    public T defaultValue = default!;
    public List<Action<T>> listener = new();
    private T _value = default!;

    public virtual T value
    {
        get => _value;
        set
        {
            T previous = _value;
            _value = value;
            SaveValue();
            OnValueChanged(previous, value);
            foreach (var action in listener.ToArray()) action(value);
        }
    }

    protected abstract T LoadValue();

    protected abstract void SaveValue();

    protected virtual void OnValueChanged(T previousVal, T newVal) { }

    public override void ClearEvents() => listener.Clear();

    public override void OnAwake() => _value = LoadValue();

    public void RegisterListener(Action<T> action) => listener.Add(action);

    /// <summary>Removes the last occurrence; nothing when absent.</summary>
    public void UnRegisterListener(Action<T> action)
    {
        int i = listener.LastIndexOf(action);
        if (i >= 0) listener.RemoveAt(i);
    }
}
