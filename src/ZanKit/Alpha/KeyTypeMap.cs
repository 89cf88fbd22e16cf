namespace ZanKit.Alpha;

/// <summary>The archive keys of component classes. Nothing fills it yet, so no class has a key.</summary>
public static class KeyTypeMap
{
    private static readonly Lazy<Dictionary<string, Type>> _map = new(() => []);

    public static Type GetType(string key) =>
        _map.Value.TryGetValue(key, out var type)
            ? type
            : throw new KeyNotFoundException($"No component class is mapped to the archive key '{key}'");

    public static string? GetKey(Type type)
    {
        foreach (var (key, mapped) in _map.Value)
        {
            if (mapped == type)
            {
                return key;
            }
        }

        return null;
    }
}
