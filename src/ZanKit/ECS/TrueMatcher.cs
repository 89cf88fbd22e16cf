/*
 * Accepts every entity; all instances are equal, so they share one dictionary key.
 */
namespace ZanKit.ECS;

public sealed class TrueMatcher : Matcher
{
    public override bool Match(ZanEntity entity) => true;

    public override bool Equals(object? obj) => obj is TrueMatcher;

    public override int GetHashCode() => typeof(TrueMatcher).GetHashCode();
}
