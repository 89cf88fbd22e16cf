namespace ZanKit.Utils;

/// <summary>Objects grouped by a type; a type's list exists once something was added under it.</summary>
public sealed class ZanTypedContainer
{
    private readonly Dictionary<Type, List<object>> _content = [];

    public IReadOnlyDictionary<Type, List<object>> Content => _content;

    public void AddObject<T>(T obj)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!_content.TryGetValue(typeof(T), out var list))
        {
            list = [];
            _content.Add(typeof(T), list);
        }

        list.Add(obj);
    }

    public T? GetObject<T>()
        where T : class =>
        _content.TryGetValue(typeof(T), out var list) && list.Count > 0 ? (T)list[0] : null;

    /// <summary>The live list of the type, or a new empty list (not stored) when there is none.</summary>
    public List<object> GetObjects<T>() => _content.TryGetValue(typeof(T), out var list) ? list : [];

    /// <summary>Removes the first occurrence from the list of the object's own exact type.</summary>
    public void RemoveObject(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (_content.TryGetValue(obj.GetType(), out var list))
        {
            list.Remove(obj);
        }
    }

    public void Clear() => _content.Clear();
}
