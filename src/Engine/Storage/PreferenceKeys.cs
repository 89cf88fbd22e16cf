/*
 * Picks the keys whose start matches the prefix exactly, case included, then sorts them, since
 * dictionary keys come in no promised order; an empty prefix matches every key.
 */
namespace Engine.Storage;

/// <summary>Key lookups shared by the stores.</summary>
internal static class PreferenceKeys
{
    public static List<string> StartingWith(IEnumerable<string> keys, string prefix)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        var found = new List<string>();
        foreach (var key in keys)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
            {
                found.Add(key);
            }
        }

        found.Sort(StringComparer.Ordinal);
        return found;
    }
}
