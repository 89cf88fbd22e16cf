/*
 * Contract of the text-id store: the caller supplies the id, and AddEntity also accepts ready-made
 * instances of ZanEntity subclasses.
 */
namespace ZanKit.Entities;

public interface IZanEntityPool
{
    ZanEntity CreateEntity(string id);

    IEnumerable<ZanEntity> FindEntities(Matcher matcher);

    bool RemoveEntity(ZanEntity entity);

    IEnumerable<T> GetEntitiesOfType<T>()
        where T : ZanEntity;

    T AddEntity<T>(T entity)
        where T : ZanEntity;

    T? GetEntity<T>(string id)
        where T : ZanEntity;
}
