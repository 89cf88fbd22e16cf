/*
 * Maps entities lazily to one component each, yielding null where it is missing, so positions
 * match the input.
 */
namespace ZanKit.ECS;

public static class ZanEntityExtension
{
    public static IEnumerable<T?> GetComponents<T>(this IEnumerable<ZanEntity> entities)
        where T : class
    {
        foreach (var entity in entities)
        {
            yield return entity.GetComponent<T>();
        }
    }
}
