namespace ZanKit.ECS;

/// <summary>Accepts entities holding a component stored under exactly <typeparamref name="T"/>.</summary>
public sealed class HasComponentMatcher<T> : Matcher
{
    public override bool Match(ZanEntity entity) => entity.HasComponent<T>();

    public override bool Equals(object? obj) => obj is HasComponentMatcher<T>;

    public override int GetHashCode() => typeof(T).GetHashCode();

    public override string ToString() => typeof(T).Name;
}
