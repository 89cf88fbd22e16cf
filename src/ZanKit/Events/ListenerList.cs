namespace ZanKit.Events;

/// <summary>The listeners of one exact event class, in registration order.</summary>
internal abstract class ListenerList
{
    public abstract int Count { get; }

    /// <summary>Calls the listener at <paramref name="index"/> with the event as the list's own event type.</summary>
    public abstract void Invoke(int index, ZanEvent e);

    public abstract void RemoveFirst(Delegate listener);

    public abstract void CollectInto(Type type, List<(Type EventType, Delegate Listener)> into);
}
