using ZanKit.Services.Logging;

namespace ZanKit.Libs.StaticTable;

/// <summary>A static table with lookup by id and by key; the first row in text order wins either lookup.</summary>
public class InfoTable<T> : StaticTable<T>
    where T : InfoObject, new()
{
    // Keyed to the row base class: every table then shares one dictionary type instead of loading its own at start.
    private readonly Dictionary<int, InfoObject> _byId = [];
    private readonly Dictionary<string, InfoObject> _byKey = new(StringComparer.Ordinal);

    public T? Get(int id)
    {
        if (_byId.TryGetValue(id, out var row))
        {
            return (T)row;
        }

        Log.Warning($"{this} Could not found object with ID:{id}");
        return null;
    }

    public T? Get(string key)
    {
        if (key is not null && _byKey.TryGetValue(key, out var row))
        {
            return (T)row;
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
        var rows = Objects;
        for (var i = 0; i < rows.Count; i++)
        {
            _byId.TryAdd(rows[i].Id, rows[i]);
            _byKey.TryAdd(rows[i].Key, rows[i]);
        }
    }
}
