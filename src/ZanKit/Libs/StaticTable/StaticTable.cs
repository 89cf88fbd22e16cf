using System.Collections;
using Engine.Diagnostics;

namespace ZanKit.Libs.StaticTable;

/// <summary>Rows of class <typeparamref name="T"/> read from table text, in text order.</summary>
public class StaticTable<T> : IEnumerable<T>
    where T : TsvObject, new()
{
    private readonly List<T> _objects = [];

    public List<ZanTsvField> Fields { get; set; } = [];

    /// <summary>The live row list: a reload refills this same list.</summary>
    public List<T> Objects => _objects;

    public void LoadContent(string text) => LoadContent(text, typeof(T).Name);

    /// <summary>
    /// Replaces the rows with those of <paramref name="text"/>. A malformed text fails with an error naming
    /// <paramref name="tableName"/>, the line and the column, and leaves the previous rows in place.
    /// </summary>
    public void LoadContent(string text, string tableName)
    {
        var rows = StaticTableLoader.Read<T>(text, tableName, out var fields);
        Fields = fields;
        _objects.Clear();
        _objects.AddRange(rows);
        OnRowsChanged();
        EngineConsole.Log($"Load {rows.Count} {typeof(T).FullName}");
    }

    public void Add(T row)
    {
        _objects.Add(row);
        OnRowsChanged();
    }

    public void Add(T[] rows)
    {
        _objects.AddRange(rows);
        OnRowsChanged();
    }

    public int Count() => _objects.Count;

    public T GetByIndex(int index) => _objects[index];

    public virtual IEnumerator<T> GetEnumerator() => _objects.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected virtual void OnRowsChanged()
    {
    }
}
