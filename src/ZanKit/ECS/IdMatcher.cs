namespace ZanKit.ECS;

/// <summary>Accepts the entities with exactly this id. Equal only to itself.</summary>
public sealed class IdMatcher : Matcher
{
    private readonly int _entityId;

    public IdMatcher(int entityId)
    {
        _entityId = entityId;
    }

    public override bool Match(ZanEntity entity) => entity.Id == _entityId;
}
