using VS2.Feature.Inventory;
using ZanKit.Utils;

namespace VS2.Feature.Shop;

/// <summary>The random picks of every loot roll, drawn from the process-wide random source.</summary>
public static class Loot
{
    /// <summary>
    /// <paramref name="times"/> indices drawn by weight, with replacement, in draw order. An entry of weight 0 is
    /// never drawn; nothing is drawn when the weights add up to 0.
    /// </summary>
    public static List<int> HitByWeight(IReadOnlyList<double> arr, int times)
    {
        ArgumentNullException.ThrowIfNull(arr);
        var sums = new double[arr.Count];
        double total = 0;
        var last = -1;
        for (var i = 0; i < arr.Count; i++)
        {
            total += arr[i];
            sums[i] = total;
            if (arr[i] > 0)
            {
                last = i;
            }
        }

        var hits = new List<int>(Math.Max(times, 0));
        for (var draw = 0; draw < times && last >= 0; draw++)
        {
            var r = ZanRandom.Value01() * total;
            hits.Add(FirstAbove(sums, r, last));
        }

        return hits;
    }

    /// <summary>The keys of <paramref name="count"/> draws weighted by the amounts; a key may come several times.</summary>
    public static List<string> PickAll(IEnumerable<SNU>? array, int count)
    {
        var items = array is null ? [] : new List<SNU>(array);
        var picks = new List<string>();
        if (items.Count == 0 || count == 0)
        {
            return picks;
        }

        var weights = items.ConvertAll(static item => item.V);
        foreach (var index in HitByWeight(weights, count))
        {
            picks.Add(items[index].K);
        }

        return picks;
    }

    /// <summary>Up to <paramref name="count"/> uniform picks among the whole list, with replacement.</summary>
    public static List<T> random_select_keys<T>(IReadOnlyList<T> item, int count)
    {
        ArgumentNullException.ThrowIfNull(item);
        var picks = new List<T>();
        for (var i = 0; i < count && item.Count > 0; i++)
        {
            picks.Add(item[ZanRandom.Range(0, item.Count)]);
        }

        return picks;
    }

    // The draw is below the total, except when the source gives its upper end: that counts as the last entry.
    private static int FirstAbove(double[] sums, double r, int last)
    {
        for (var i = 0; i <= last; i++)
        {
            if (r < sums[i])
            {
                return i;
            }
        }

        return last;
    }
}
