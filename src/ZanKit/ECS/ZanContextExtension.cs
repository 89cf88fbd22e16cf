/*
 * Shortcuts over a pool that look entities up by component class. A component is found only under
 * its exact runtime class, not under a base class or interface.
 */
namespace ZanKit.ECS;

public static class ZanContextExtension
{
    public static ZanEntity CreateEntity(this IZanEntityPool pool, object component)
    {
        var entity = pool.CreateEntity();
        // The entity joined the pool without components; this call raises the change that lets
        // component sub-groups take it in.
        entity.AddComponent(component);
        return entity;
    }

    public static IEnumerable<ZanEntity> FindEntities<T>(this IZanEntityPool pool) =>
        pool.FindEntities(M.HasComponent<T>());

    public static IEnumerable<T> FindComponents<T>(this IZanEntityPool pool)
        where T : class
    {
        foreach (var entity in pool.FindEntities<T>())
        {
            yield return entity.GetComponent<T>()!;
        }
    }

    public static T? FindComponent<T>(this IZanEntityPool pool)
        where T : class
    {
        // The search is lazy, so it stops at the first match.
        foreach (var component in pool.FindComponents<T>())
        {
            return component;
        }

        return null;
    }

    public static void RemoveEntities(this IZanEntityPool pool, Matcher matcher)
    {
        foreach (var entity in pool.FindEntities(matcher))
        {
            pool.RemoveEntity(entity);
        }
    }
}
