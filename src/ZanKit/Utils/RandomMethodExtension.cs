namespace ZanKit.Utils;

/// <summary>Random picks from lists, drawn from <see cref="ZanRandom"/>.</summary>
public static class RandomMethodExtension
{
    public static void Shuffle<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var n = list.Count;
        for (var i = 0; i < n; i++)
        {
            var j = ZanRandom.Range(i, n);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Distinct picks in random order; a list shorter than <paramref name="count"/> comes back whole, in order.</summary>
    public static List<T> RandomElementsFrom<T>(this IList<T> list, int count)
    {
        ArgumentNullException.ThrowIfNull(list);
        var copy = new List<T>(list);
        if (copy.Count < count)
        {
            return copy;
        }

        copy.Shuffle();
        copy.RemoveRange(count, copy.Count - count);
        return copy;
    }
}
