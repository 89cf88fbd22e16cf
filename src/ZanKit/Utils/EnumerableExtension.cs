/*
 * Picks the element with the greatest long key in one forward pass, calling the selector once per
 * element and holding only the best so far.
 */
namespace ZanKit.Utils;

public static class EnumerableExtension
{
    /// <summary>The first element with the greatest key; a later element wins only with a strictly greater key.</summary>
    public static TSource MaxElement<TSource>(this IEnumerable<TSource> source, Func<TSource, long> selector)
    {
        if (source is null)
        {
            throw new ArgumentException("source");
        }

        if (selector is null)
        {
            throw new ArgumentException("selector");
        }

        using var e = source.GetEnumerator();
        if (!e.MoveNext())
        {
            throw new ArgumentException("No Element");
        }

        // Seeding from the first element instead of a minimum key means that a sequence whose keys
        // are all long.MinValue still yields its first element.
        var best = e.Current;
        var bestKey = selector(best);
        while (e.MoveNext())
        {
            var key = selector(e.Current);
            // With keys 3, 7, 7 the second element stays, since 7 > 7 is false.
            if (key > bestKey)
            {
                best = e.Current;
                bestKey = key;
            }
        }

        return best;
    }
}
