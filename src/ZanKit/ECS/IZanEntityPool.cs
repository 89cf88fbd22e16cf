/*
 * Contract of the integer-id store: the pool chooses the id itself.
 */
namespace ZanKit.ECS;

public interface IZanEntityPool
{
    ZanEntity CreateEntity();

    IEnumerable<ZanEntity> FindEntities(Matcher matcher);

    bool RemoveEntity(ZanEntity entity);
}
