using System.Collections;

namespace VS2.Feature.Inventory;

/// <summary>
/// Amounts that a caller keeps and the model fills, such as a price a view polls: each query writes into the
/// caller's own list instead of handing out storage that the next query would overwrite. The amounts are the
/// list's own objects, rewritten in place, so a steady poll allocates nothing.
/// </summary>
public sealed class UnitList : IReadOnlyList<SNU>
{
    private readonly List<SNU> _items = [];

    public int Count => _items.Count;

    public SNU this[int index] => _items[index];

    public List<SNU>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<SNU> IEnumerable<SNU>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();

    /// <summary>Makes the list hold the same keys and amounts as <paramref name="source"/>, in its order.</summary>
    internal void CopyFrom(IReadOnlyList<SNU> source)
    {
        if (_items.Count > source.Count)
        {
            _items.RemoveRange(source.Count, _items.Count - source.Count);
        }

        for (var i = 0; i < source.Count; i++)
        {
            var unit = source[i];
            if (i < _items.Count)
            {
                _items[i].K = unit.K;
                _items[i].V = unit.V;
            }
            else
            {
                _items.Add(new SNU(unit.K, unit.V));
            }
        }
    }
}
