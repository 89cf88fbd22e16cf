using System.Globalization;

namespace VS2.Feature.Inventory;

/// <summary>The table-cell forms of amounts: key:amount, lists of them joined by commas, and min~max ranges.</summary>
public static class UnitExtends
{
    /// <summary>Reads key:amount. The key is kept as written; an amount that is not a number reads as 0.</summary>
    public static SNU Parse2SNU(string str)
    {
        var pieces = str.Split(':');
        if (pieces.Length < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(str), str, "An amount is written key:amount");
        }

        return new SNU(pieces[0], ParseDouble(pieces[1]));
    }

    /// <summary>Parses again on every walk, so changing a yielded amount never changes the text's next reading.</summary>
    public static IEnumerable<SNU> Parse2SNUList(string str)
    {
        foreach (var piece in str.Split(','))
        {
            yield return Parse2SNU(piece);
        }
    }

    public static float[] Parse2FloatRange(string s)
    {
        var pieces = s.Split('~');
        if (pieces.Length < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(s), s, "A range is written min~max");
        }

        return [ParseFloat(pieces[0]), ParseFloat(pieces[1])];
    }

    /// <summary>Both lists added key by key, keys in their first-seen order; the inputs are copied at the call.</summary>
    public static IEnumerable<SNU> SNUAdd(IEnumerable<SNU> source, IEnumerable<SNU> delta)
    {
        var all = new List<SNU>(source);
        all.AddRange(delta);
        return Sum(all);
    }

    private static IEnumerable<SNU> Sum(List<SNU> all)
    {
        var order = new List<string>();
        var sums = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var item in all)
        {
            if (sums.TryGetValue(item.K, out var sum))
            {
                sums[item.K] = sum + item.V;
            }
            else
            {
                order.Add(item.K);
                sums.Add(item.K, item.V);
            }
        }

        foreach (var key in order)
        {
            yield return new SNU(key, sums[key]);
        }
    }

    private static double ParseDouble(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
