/*
 * Passes a value to listeners in registration order; registering also enlists the channel with the
 * scene's collector, which clears it at scene end.
 */
namespace Pathline.Framework;

/// <summary>A signal carrying one value to each listener.</summary>
public abstract class GameEvent<T> : GameEventBase
{
    public List<Action<T>> listener = new();

    public override bool hasListener => listener.Count > 0;

    public override void Clear()
    {
        isActive = false;
        listener.Clear();
    }

    public virtual void Raise(T obj)
    {
        if (!CanRaise) return;
        // Loops over a copy, so listeners may register or unregister during the raise.
        foreach (var action in listener.ToArray()) action(obj);
    }

    public void RegisterListener(Action<T> action)
    {
        listener.Add(action);
        RegisterToGameEventCollector(this);
    }

    public void UnRegisterListener(Action<T> action)
    {
        int i = listener.LastIndexOf(action);
        if (i >= 0) listener.RemoveAt(i);
    }
}
