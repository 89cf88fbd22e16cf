namespace VS2.Common;

public static partial class Utils
{
    private const char IdSeparator = '.';
    private const string IdWildcard = "*";

    /// <summary>
    /// Whether a dotted id matches a dotted mask: segment by segment, each mask segment "*" or equal (case
    /// sensitive), over as many segments as the shorter of the two has. Blank texts match nothing.
    /// </summary>
    public static bool DomainStringMatch(string? domain, string? mask)
    {
        if (string.IsNullOrWhiteSpace(domain) || string.IsNullOrWhiteSpace(mask))
        {
            return false;
        }

        var restDomain = domain.AsSpan();
        var restMask = mask.AsSpan();
        while (true)
        {
            var domainPart = NextSegment(ref restDomain, out var domainEnded);
            var maskPart = NextSegment(ref restMask, out var maskEnded);
            if (!maskPart.SequenceEqual(IdWildcard) && !maskPart.SequenceEqual(domainPart))
            {
                return false;
            }

            if (domainEnded || maskEnded)
            {
                return true;
            }
        }
    }

    private static ReadOnlySpan<char> NextSegment(ref ReadOnlySpan<char> rest, out bool ended)
    {
        var at = rest.IndexOf(IdSeparator);
        if (at < 0)
        {
            var last = rest;
            rest = default;
            ended = true;
            return last;
        }

        var segment = rest[..at];
        rest = rest[(at + 1)..];
        ended = false;
        return segment;
    }
}
