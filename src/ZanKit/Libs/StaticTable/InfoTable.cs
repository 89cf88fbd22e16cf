using ZanKit.Services.Logging;

namespace ZanKit.Libs.StaticTable;

/// <summary>A static table with lookup by id and by key; the first row in text order wins either lookup.</summary>
public class InfoTable<T> : StaticTable<T>
    where T : InfoObject, new()
{
    private readonly Dictionary<int, T> _byId = [];
    private readonly Dictionary<string, T> _byKey = new(StringComparer.Ordinal);

    public T? Get(int id)
    {
        if (_byId.TryGetValue(id, out var row))
        {
            return row;
        }

        Log.Warning($"{this} Could not found object with ID:{id}");
        return null;
    }

    public T? Get(string key)
    {
        if (key is not null && _byKey.TryGetValue(key, out var row))
        {
            return row;
        }

        Log.Warning($"{this} Could not found object with Key:{key}");
        return null;
    }

    /// <summary>The id of the row with that key, or -1 when there is none.</summary>
    public virtual int GetIdByKey(string key) => Get(key)?.Id ?? -1;

    /// <summary>The key of the row with that id, or null when there is none.</summary>
    public virtual string? GetKeyById(int id) => Get(id)?.Key;

    public override string ToString() => $"InfoTable<{typeof(T).Name}>";

    protected override void OnRowsChanged()
    {
        _byId.Clear();
        _byKey.Clear();
        foreach (var row in Objects)
        {
            _byId.TryAdd(row.Id, row);
            _byKey.TryAdd(row.Key, row);
        }
    }
}
