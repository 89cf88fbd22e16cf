namespace ZanKit.Events;

internal sealed class ListenerList<T> : ListenerList
    where T : ZanEvent
{
    private readonly List<Action<T>> _listeners = [];

    public override int Count => _listeners.Count;

    public void Add(Action<T> listener) => _listeners.Add(listener);

    public override void Invoke(int index, ZanEvent e) => _listeners[index]((T)e);

    public override void RemoveFirst(Delegate listener)
    {
        if (listener is Action<T> typed)
        {
            _listeners.Remove(typed);
        }
    }
}
