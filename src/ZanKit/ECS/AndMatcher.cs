namespace ZanKit.ECS;

/// <summary>Both sub-matchers accept; equal to another over the same two matcher objects in either order.</summary>
public sealed class AndMatcher : Matcher
{
    private readonly Matcher _m1;
    private readonly Matcher _m2;

    public AndMatcher(Matcher m1, Matcher m2)
    {
        _m1 = m1;
        _m2 = m2;
    }

    public override bool Match(ZanEntity entity) => _m1.Match(entity) && _m2.Match(entity);

    public override bool Equals(object? obj) =>
        obj is AndMatcher other && MatcherPair.SamePair(_m1, _m2, other._m1, other._m2);

    public override int GetHashCode() => unchecked(_m1.GetHashCode() + _m2.GetHashCode());
}
