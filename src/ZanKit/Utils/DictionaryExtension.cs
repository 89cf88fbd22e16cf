namespace ZanKit.Utils;

public static class DictionaryExtension
{
    /// <summary>
    /// The union of the maps, as a new map; the same key with equal values counts once, with different values it
    /// is an error. With no further maps the given map itself is returned. No input is changed.
    /// </summary>
    public static Dictionary<TKey, TValue> Merge<TKey, TValue>(
        this Dictionary<TKey, TValue> dictionary,
        params Dictionary<TKey, TValue>[] dictionaries)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(dictionary);
        var result = dictionary;
        foreach (var other in dictionaries)
        {
            var merged = new Dictionary<TKey, TValue>(result, result.Comparer);
            foreach (var (key, value) in other)
            {
                if (merged.TryGetValue(key, out var existing))
                {
                    if (!EqualityComparer<TValue>.Default.Equals(existing, value))
                    {
                        throw new ArgumentException($"An item with the same key has already been added. Key: {key}");
                    }

                    continue;
                }

                merged.Add(key, value);
            }

            result = merged;
        }

        return result;
    }
}
