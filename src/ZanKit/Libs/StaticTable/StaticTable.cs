using System.Collections;
using System.Globalization;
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
        var dicts = StaticTableLoader.ReadRows(text, tableName, out var reader, out var fields);
        var rows = new List<T>(dicts.Count);
        for (var i = 0; i < dicts.Count; i++)
        {
            var row = new T();
            try
            {
                row.Init(dicts[i]);
            }
            catch (Exception failure)
            {
                throw StaticTableLoader.RowFailed(tableName, reader, i, failure);
            }

            rows.Add(row);
        }

        Fields = fields;
        _objects.Clear();
        for (var i = 0; i < rows.Count; i++)
        {
            _objects.Add(rows[i]);
        }

        OnRowsChanged();
        // Joined rather than interpolated: at a first start this line would otherwise set up the pooled text buffers.
        EngineConsole.Log(string.Concat("Load ", rows.Count.ToString(CultureInfo.InvariantCulture), " ", typeof(T).FullName));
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
