/*
 * Holds one event class's listeners as typed delegates, while the dispatcher keeps lists of
 * different classes together through the untyped base.
 */
using System.Runtime.CompilerServices;

namespace ZanKit.Events;

internal sealed class ListenerList<T> : ListenerList
    where T : ZanEvent
{
    private readonly List<Action<T>> _listeners = [];

    public override int Count => _listeners.Count;

    public void Add(Action<T> listener) => _listeners.Add(listener);

    // The bus keeps one list per exact event class, so the event is a T.
    public override void Invoke(int index, ZanEvent e) => _listeners[index](Unsafe.As<T>(e));

    public override void CollectInto(Type type, List<(Type EventType, Delegate Listener)> into)
    {
        foreach (var listener in _listeners)
        {
            into.Add((type, listener));
        }
    }

    public override void RemoveFirst(Delegate listener)
    {
        // A delegate that is not an Action<T> is ignored. Only the first equal entry goes:
        // removing a from [a, b, a] leaves [b, a].
        if (listener is Action<T> typed)
        {
            _listeners.Remove(typed);
        }
    }
}
