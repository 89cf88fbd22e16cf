namespace ZanKit.Entities;

/// <summary>
/// An object holding at most one component per exact component class, keyed by an id; the store's entity and the
/// older integer-keyed one share it.
/// </summary>
public abstract class ZanEntityCore<TEntity, TId>
    where TEntity : ZanEntityCore<TEntity, TId>
    where TId : notnull
{
    /// <summary>The components by their own runtime class.</summary>
    protected readonly Dictionary<Type, object> _components = [];

    protected ZanEntityCore(TId id)
    {
        Id = id;
    }

    public event Action<TEntity>? EEntityChanged;

    public event Action<TEntity>? EEntityDestroyed;

    public TId Id { get; }

    public void AddComponent(object component)
    {
        Store(component);
        EEntityChanged?.Invoke((TEntity)this);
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
        EEntityChanged?.Invoke((TEntity)this);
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

    internal void RaiseDestroyed() => EEntityDestroyed?.Invoke((TEntity)this);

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
        new($"Entity {Describe(Id)} already has a component {type.Name}");

    private InvalidOperationException MissingComponent(Type type) =>
        new($"Entity {Describe(Id)} has no component {type.Name}");

    private static string Describe(TId id) => id is string ? $"'{id}'" : id.ToString()!;
}
