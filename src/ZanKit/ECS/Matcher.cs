using ZanKit.Entities;

namespace ZanKit.ECS;

/// <summary>Accepts or refuses entities; equal matchers share a cached sub-group.</summary>
public abstract class Matcher : IEntityMatcher<ZanEntity>
{
    public static Matcher operator &(Matcher left, Matcher right) => new AndMatcher(left, right);

    public static Matcher operator |(Matcher left, Matcher right) => new OrMatcher(left, right);

    public static Matcher operator !(Matcher matcher) => new NotMatcher(matcher);

    public abstract bool Match(ZanEntity entity);
}
