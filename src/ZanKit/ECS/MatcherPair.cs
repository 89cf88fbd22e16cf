namespace ZanKit.ECS;

internal static class MatcherPair
{
    // Sub-matchers compare by identity, so only combinations of the very same matcher objects are equal.
    public static bool SamePair(Matcher a1, Matcher a2, Matcher b1, Matcher b2) =>
        (ReferenceEquals(a1, b1) && ReferenceEquals(a2, b2)) || (ReferenceEquals(a1, b2) && ReferenceEquals(a2, b1));
}
