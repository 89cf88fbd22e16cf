using System.Runtime.CompilerServices;

namespace VS2.Feature.Inventory;

/// <summary>
/// The player's holdings: one item per key, in the order keys were first seen. Items are the inventory's own
/// objects; a caller's amount is never stored.
/// </summary>
public class CompInventory : IInventory
{
    private OrderedDictionary<string, SNU> _dictItems = new(StringComparer.Ordinal);

    public virtual OrderedDictionary<string, SNU> DictItems
    {
        // On the autosave's tick path, so compiled once, fully (see AutosaveTickCode).
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        get => _dictItems;
        internal set
        {
            _dictItems = value;
            Generation++;
        }
    }

    /// <summary>
    /// Changes when the items are replaced. Until then an item, once made, stays the holding of its key, so a caller
    /// may keep it instead of looking the key up again.
    /// </summary>
    public int Generation { get; private set; }

    /// <summary>The item of the key; a key never seen gets a zero item first, which later saves include.</summary>
    public virtual SNU GetOrCreateItem(string key)
    {
        if (!DictItems.TryGetValue(key, out var item))
        {
            item = new SNU(key, 0);
            DictItems.Add(key, item);
        }

        return item;
    }

    public virtual IEnumerable<SNU> GetInventoryItems() => DictItems.Values;

    /// <summary>
    /// Whether the holdings cover every cost; a key named more than once is covered for the sum of its amounts.
    /// </summary>
    public virtual bool HasEnough(IEnumerable<SNU> costs)
    {
        // Affordability is checked for every building on every tick: walk price lists without an enumerator.
        if (costs is IReadOnlyList<SNU> list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (!IsFirstOfKey(list, i))
                {
                    continue;
                }

                var key = list[i].K;
                var total = list[i].V;
                for (var j = i + 1; j < list.Count; j++)
                {
                    if (list[j].K == key)
                    {
                        total += list[j].V;
                    }
                }

                if (!HasEnough(key, total))
                {
                    return false;
                }
            }

            return true;
        }

        return HasEnough(new List<SNU>(costs));
    }

    public bool HasEnough(string key, double v) => v <= GetOrCreateItem(key).V;

    private static bool IsFirstOfKey(IReadOnlyList<SNU> costs, int index)
    {
        for (var i = 0; i < index; i++)
        {
            if (costs[i].K == costs[index].K)
            {
                return false;
            }
        }

        return true;
    }

    internal virtual void DepositU(SNU item) => GetOrCreateItem(item.K).V += item.V;

    internal virtual void Deposit(IEnumerable<SNU> items)
    {
        foreach (var item in items)
        {
            DepositU(item);
        }
    }

    internal virtual bool TryConsume(IEnumerable<SNU> cost)
    {
        if (!HasEnough(cost))
        {
            return false;
        }

        ConsumeU(cost, false);
        return true;
    }

    /// <summary>Consumes when the holding covers the amount; the check already keeps it from going negative.</summary>
    internal bool TryConsume(string key, double amount, bool overload)
    {
        if (!HasEnough(key, amount))
        {
            return false;
        }

        Consume(key, amount, overload);
        return true;
    }

    /// <summary>Takes the amount; without <paramref name="overload"/> the holding stops at 0.</summary>
    internal virtual void Consume(string key, double amount, bool overload)
    {
        var item = GetOrCreateItem(key);
        var rest = item.V - amount;
        item.V = rest < 0 && !overload ? 0 : rest;
    }

    internal virtual void ConsumeU(IEnumerable<SNU> costs, bool overload)
    {
        foreach (var cost in costs)
        {
            Consume(cost.K, cost.V, overload);
        }
    }
}
