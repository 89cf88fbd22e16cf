namespace ZanKit.Events;

/// <summary>
/// Synchronous bus: listeners register per exact event class and are called in registration order.
/// Removals requested while any dispatch runs (nested ones included) wait until the outermost dispatch ends,
/// so a listener may unregister itself or others from inside its own call.
/// </summary>
public sealed class ZanEventDispatcher : IZanEventDispatcher
{
    private readonly Dictionary<Type, ListenerList> _map = [];
    // One entry per request, so two removals asked for during a dispatch remove two registrations, as they
    // would outside one.
    private readonly List<(Type Type, Delegate Listener)> _tobeRemoved = [];

    // Replaced on every change, so a dispatch walks the array it started with.
    private Action<ZanEvent>[] _commonListeners = [];
    private int _dispatchDepth;

    // The class delivered last and its listeners (null: none): deliveries come in runs of one class.
    private Type? _lastType;
    private ListenerList? _lastList;

    public void AddListener<T>(Action<T> listener)
        where T : ZanEvent
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_map.TryGetValue(typeof(T), out var list))
        {
            list = new ListenerList<T>();
            _map.Add(typeof(T), list);
            _lastType = null;
        }

        ((ListenerList<T>)list).Add(listener);
    }

    public void RemoveListener<T>(Action<T> listener)
        where T : ZanEvent =>
        RemoveListener(typeof(T), listener);

    public void RemoveListener(Type type, Delegate listener)
    {
        if (_dispatchDepth > 0)
        {
            _tobeRemoved.Add((type, listener));
            return;
        }

        RemoveNow(type, listener);
    }

    public void RemoveAllListeners<T>()
        where T : ZanEvent
    {
        _map.Remove(typeof(T));
        _lastType = null;
    }

    public void AddCommonListener(Action<ZanEvent> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _commonListeners = [.. _commonListeners, listener];
    }

    public void RemoveCommonListener(Action<ZanEvent> listener)
    {
        var index = Array.IndexOf(_commonListeners, listener);
        if (index < 0)
        {
            return;
        }

        var remaining = new Action<ZanEvent>[_commonListeners.Length - 1];
        Array.Copy(_commonListeners, 0, remaining, 0, index);
        Array.Copy(_commonListeners, index + 1, remaining, index, remaining.Length - index);
        _commonListeners = remaining;
    }

    public void EmitEvent(ZanEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        EmitEvent(e, e.GetType());
    }

    /// <summary>As <see cref="EmitEvent(ZanEvent)"/>, for a caller that already holds the event's class.</summary>
    internal void EmitEvent(ZanEvent e, Type type)
    {
        var common = _commonListeners;
        for (var i = 0; i < common.Length; i++)
        {
            common[i](e);
        }

        if (!ReferenceEquals(type, _lastType))
        {
            _lastList = _map.GetValueOrDefault(type);
            _lastType = type;
        }

        if (_lastList is not { } list)
        {
            return;
        }

        // Listeners added during this walk land past the count taken here and wait for the next dispatch.
        var count = list.Count;
        _dispatchDepth++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                list.Invoke(i, e);
            }
        }
        finally
        {
            EndDispatch();
        }
    }

    /// <summary>Adds every listener with the event class it listens to (common listeners under <see cref="ZanEvent"/>); for checks that a closed view let go.</summary>
    public void CollectListeners(List<(Type EventType, Delegate Listener)> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        foreach (var (type, list) in _map)
        {
            list.CollectInto(type, into);
        }

        foreach (var listener in _commonListeners)
        {
            into.Add((typeof(ZanEvent), listener));
        }
    }

    public void Clear()
    {
        _tobeRemoved.Clear();
        _map.Clear();
        _lastType = null;
        _commonListeners = [];
    }

    private void EndDispatch()
    {
        _dispatchDepth--;
        if (_dispatchDepth > 0 || _tobeRemoved.Count == 0)
        {
            return;
        }

        foreach (var (type, listener) in _tobeRemoved)
        {
            RemoveNow(type, listener);
        }

        _tobeRemoved.Clear();
    }

    private void RemoveNow(Type type, Delegate listener)
    {
        if (_map.TryGetValue(type, out var list))
        {
            list.RemoveFirst(listener);
        }
    }
}
