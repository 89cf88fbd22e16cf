using ZanKit.Events;

namespace ZanKit.Core;

/// <summary>
/// The systems that handle each exact message class, in system order. Built when systems are added, so a
/// delivery only looks up one array.
/// </summary>
internal sealed class SystemHandlerRegistry
{
    private readonly Dictionary<Type, SystemHandler[]> _handlers = [];

    public void Add(ZanSystem system)
    {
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
    public SystemHandler[] For(Type eventType) =>
        _handlers.TryGetValue(eventType, out var handlers) ? handlers : [];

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
