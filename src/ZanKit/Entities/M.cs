/*
 * Builds matchers for the text-id store, which groups and pools take.
 */
namespace ZanKit.Entities;

public static class M
{
    public static Matcher Id(string id) => new IdMatcher(id);

    public static Matcher HasComponent<T>() => new HasComponentMatcher<T>();
}
