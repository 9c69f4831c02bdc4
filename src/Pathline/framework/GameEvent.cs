namespace Pathline.Framework;

/// <summary>A signal without a value. Listeners run in registration order; the same callback may be held twice.</summary>
public abstract class GameEvent : GameEventBase
{
    public List<Action> listener = new();

    public override bool hasListener => listener.Count > 0;

    public override void Clear()
    {
        isActive = false;
        listener.Clear();
    }

    public virtual void Raise()
    {
        if (!CanRaise) return;
        foreach (var action in listener.ToArray()) action();
    }

    public void RegisterListener(Action action)
    {
        listener.Add(action);
        RegisterToGameEventCollector(this);
    }

    /// <summary>Removes the last occurrence; the channel stays tracked for clearing at scene end.</summary>
    public void UnRegisterListener(Action action)
    {
        int i = listener.LastIndexOf(action);
        if (i >= 0) listener.RemoveAt(i);
    }
}
