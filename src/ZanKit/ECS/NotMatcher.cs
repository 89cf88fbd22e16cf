/*
 * Inverts another matcher, and equals only a NotMatcher around the very same object.
 */
namespace ZanKit.ECS;

public sealed class NotMatcher : Matcher
{
    private readonly Matcher _m;

    public NotMatcher(Matcher m)
    {
        _m = m;
    }

    public override bool Match(ZanEntity entity) => !_m.Match(entity);

    public override bool Equals(object? obj) => obj is NotMatcher other && ReferenceEquals(_m, other._m);

    /// <summary>
    /// Negating int.MinValue overflows, so unchecked keeps it from throwing.
    /// </summary>
    public override int GetHashCode() => unchecked(-_m.GetHashCode());
}
