/*
 * Builds matchers, which combine further through the operators on Matcher.
 */
namespace ZanKit.ECS;

public static class M
{
    public static Matcher Id(int id) => new IdMatcher(id);

    public static Matcher HasComponent<T>() => new HasComponentMatcher<T>();
}
