using ZanKit.Events;

namespace ZanKit.Core;

/// <summary>
/// The systems that handle each exact message class, in system order. Built when systems are added, so a
/// delivery only looks up one array.
/// </summary>
internal sealed class SystemHandlerRegistry
{
    private readonly Dictionary<Type, SystemHandler[]> _handlers = [];

    // The class asked for last and its handlers: deliveries come in runs of one class (a tick's deposits).
    private Type? _lastType;
    private SystemHandler[] _lastHandlers = [];

    public void Add(ZanSystem system)
    {
        _lastType = null;
        foreach (var eventType in HandledTypes(system.GetType()))
        {
            var handlerType = typeof(SystemHandler<>).MakeGenericType(eventType);
            var handler = (SystemHandler)Activator.CreateInstance(handlerType, system)!;
            _handlers[eventType] = _handlers.TryGetValue(eventType, out var existing)
                ? [.. existing, handler]
                : [handler];
        }
    }

    public void Remove(ZanSystem system)
    {
        _lastType = null;
        foreach (var eventType in HandledTypes(system.GetType()))
        {
            if (!_handlers.TryGetValue(eventType, out var existing))
            {
                continue;
            }

            var index = Array.FindIndex(existing, h => ReferenceEquals(h.System, system));
            if (index >= 0)
            {
                _handlers[eventType] = [.. existing[..index], .. existing[(index + 1)..]];
            }
        }
    }

    /// <summary>The handlers of exactly this class; the array is never changed, only replaced.</summary>
    public SystemHandler[] For(Type eventType)
    {
        if (!ReferenceEquals(eventType, _lastType))
        {
            _lastHandlers = _handlers.TryGetValue(eventType, out var handlers) ? handlers : [];
            _lastType = eventType;
        }

        return _lastHandlers;
    }

    private static IEnumerable<Type> HandledTypes(Type systemType)
    {
        foreach (var implemented in systemType.GetInterfaces())
        {
            if (implemented.IsGenericType && implemented.GetGenericTypeDefinition() == typeof(IZanEventHandler<>))
            {
                yield return implemented.GetGenericArguments()[0];
            }
        }
    }
}
