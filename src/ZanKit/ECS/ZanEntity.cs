namespace ZanKit.ECS;

/// <summary>An entity of the older store: an integer id and at most one component per exact component class.</summary>
public class ZanEntity
{
    public ZanEntity(int id)
    {
        Id = id;
    }

    public event Action<ZanEntity>? EEntityChanged;

    public event Action<ZanEntity>? EEntityDestroyed;

    public int Id { get; }

    protected readonly Dictionary<Type, object> _components = [];

    public void AddComponent(object component)
    {
        Store(component);
        EEntityChanged?.Invoke(this);
    }

    public object? GetComponent(Type type) => _components.GetValueOrDefault(type);

    public T? GetComponent<T>()
        where T : class =>
        _components.GetValueOrDefault(typeof(T)) as T;

    public bool HasComponent<T>() => _components.ContainsKey(typeof(T));

    /// <summary>Removes the component stored under exactly <typeparamref name="T"/> and reports the change.</summary>
    public T RemoveComponent<T>()
        where T : class
    {
        var removed = (T)Take(typeof(T));
        EEntityChanged?.Invoke(this);
        return removed;
    }

    /// <summary>Removes the component stored under exactly <paramref name="type"/> without reporting a change.</summary>
    public object RemoveComponent(Type type) => Take(type);

    /// <summary>Swaps the component under <typeparamref name="T"/> for another, without reporting a change.</summary>
    public void ReplaceComponent<T>(T component)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(component);
        if (!_components.ContainsKey(typeof(T)))
        {
            throw MissingComponent(typeof(T));
        }

        var type = component.GetType();
        if (type != typeof(T) && _components.ContainsKey(type))
        {
            throw DuplicateComponent(type);
        }

        _components.Remove(typeof(T));
        _components.Add(type, component);
    }

    public T GetOrAddComponent<T>(T component)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(component);
        if (_components.TryGetValue(component.GetType(), out var stored))
        {
            return (T)stored;
        }

        AddComponent(component);
        return component;
    }

    /// <summary>Reports the entity's destruction; it stays in its pool.</summary>
    public void Destroy() => RaiseDestroyed();

    public override string ToString() => $"{GetType().Name}({Id})";

    internal void RaiseDestroyed() => EEntityDestroyed?.Invoke(this);

    private void Store(object component)
    {
        ArgumentNullException.ThrowIfNull(component);
        var type = component.GetType();
        if (!_components.TryAdd(type, component))
        {
            throw DuplicateComponent(type);
        }
    }

    private object Take(Type type)
    {
        if (!_components.Remove(type, out var removed))
        {
            throw MissingComponent(type);
        }

        return removed;
    }

    private InvalidOperationException DuplicateComponent(Type type) =>
        new($"Entity {Id} already has a component {type.Name}");

    private InvalidOperationException MissingComponent(Type type) =>
        new($"Entity {Id} has no component {type.Name}");
}
