using VS2.Feature.Inventory;
using ZanKit.Utils;

namespace VS2.Feature.Shop;

/// <summary>The random picks of every loot roll, weighted and uniform, drawn from the process-wide random source.</summary>
public static class Loot
{
    /// <summary><paramref name="times"/> indices drawn by weight with replacement; a weight of 0 is never drawn.</summary>
    public static List<int> HitByWeight(IReadOnlyList<double> arr, int times)
    {
        var sums = new double[arr.Count];
        var total = 0.0;
        for (var i = 0; i < arr.Count; i++)
        {
            total += arr[i];
            sums[i] = total;
        }

        var hits = new List<int>(times);
        for (var n = 0; n < times; n++)
        {
            var index = Draw(sums, total);
            if (index >= 0)
            {
                hits.Add(index);
            }
        }

        return hits;
    }

    /// <summary>The keys of <paramref name="count"/> draws over the amounts as weights, in draw order.</summary>
    public static List<string> PickAll(IEnumerable<SNU>? array, int count)
    {
        var keys = new List<string>();
        var weights = new List<double>();
        if (array is not null)
        {
            foreach (var item in array)
            {
                keys.Add(item.K);
                weights.Add(item.V);
            }
        }

        var picks = new List<string>(count);
        if (keys.Count == 0 || count == 0)
        {
            return picks;
        }

        foreach (var index in HitByWeight(weights, count))
        {
            picks.Add(keys[index]);
        }

        return picks;
    }

    /// <summary><paramref name="count"/> items drawn by weight without replacement.</summary>
    public static List<T> PickByWeight<T>(IReadOnlyList<T>? array, int count, Func<T, double> weight)
    {
        var result = new List<T>(count);
        if (array is null || array.Count == 0)
        {
            return result;
        }

        var items = new List<T>(array);
        var weights = new List<double>(items.Count);
        foreach (var item in items)
        {
            weights.Add(weight(item));
        }

        for (var n = 0; n < count; n++)
        {
            var hit = HitByWeight(weights, 1);
            if (hit.Count == 0)
            {
                break;
            }

            result.Add(items[hit[0]]);
            items.RemoveAt(hit[0]);
            weights.RemoveAt(hit[0]);
        }

        return result;
    }

    /// <summary>Up to <paramref name="count"/> uniform picks with replacement; none from an empty list.</summary>
    public static List<T> random_select_keys<T>(IReadOnlyList<T> item, int count)
    {
        var picks = new List<T>(item.Count == 0 ? 0 : count);
        for (var n = 0; n < count && item.Count > 0; n++)
        {
            picks.Add(item[ZanRandom.Range(0, item.Count)]);
        }

        return picks;
    }

    /// <summary>Gives no list: weighted picks from a map of weights go through <see cref="SelectByWeight"/>.</summary>
    public static List<string>? random_select_weight_dict(IReadOnlyDictionary<string, double> items, int times) => null;

    /// <summary>Draws by weight over the pool in its order; each drawn key holds its running sum.</summary>
    public static Dictionary<string, double> SelectByWeight(IEnumerable<KeyValuePair<string, double>> pool, int times)
    {
        var keys = new List<string>();
        var sums = new List<double>();
        var total = 0.0;
        foreach (var (key, weight) in pool)
        {
            total += weight;
            keys.Add(key);
            sums.Add(total);
        }

        var selected = new Dictionary<string, double>(StringComparer.Ordinal);
        var running = sums.ToArray();
        for (var n = 0; n < times; n++)
        {
            var index = Draw(running, total);
            if (index >= 0)
            {
                selected[keys[index]] = running[index];
            }
        }

        return selected;
    }

    // The first running sum above r, with 0 <= r < total. The shared source can return exactly 1, which would
    // give r = total: that draw takes the last entry of positive weight, as a draw just below 1 would.
    private static int Draw(double[] sums, double total)
    {
        if (!(total > 0))
        {
            return -1;
        }

        var r = ZanRandom.Value01() * total;
        for (var i = 0; i < sums.Length; i++)
        {
            if (r < sums[i])
            {
                return i;
            }
        }

        for (var i = sums.Length - 1; i > 0; i--)
        {
            if (sums[i] > sums[i - 1])
            {
                return i;
            }
        }

        return 0;
    }
}
