namespace VS2.Infos;

/// <summary>
/// Inventory keys and the kind each names. Kinds are stored as numbers: the runtime ships precompiled code for a
/// dictionary of text to numbers, while one keyed to our own enum would be compiled during the first start.
/// </summary>
public sealed class InventoryKinds
{
    private readonly Dictionary<string, int> _byKey = new(StringComparer.Ordinal);

    public int Count => _byKey.Count;

    public bool TryGetValue(string key, out EResType kind)
    {
        var found = _byKey.TryGetValue(key, out var value);
        kind = (EResType)value;
        return found;
    }

    /// <summary>Adds the key with its kind unless it is known; <paramref name="kept"/> is then the kind it has.</summary>
    public bool TryAdd(string key, EResType kind, out EResType kept)
    {
        if (TryGetValue(key, out kept))
        {
            return false;
        }

        _byKey.Add(key, (int)kind);
        kept = kind;
        return true;
    }
}
