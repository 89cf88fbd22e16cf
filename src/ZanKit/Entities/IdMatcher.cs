namespace ZanKit.Entities;

/// <summary>Accepts entities with exactly this id. Equal only to itself.</summary>
public sealed class IdMatcher : Matcher
{
    private readonly string _entityId;

    public IdMatcher(string entityId)
    {
        _entityId = entityId;
    }

    public override bool Match(ZanEntity entity) => string.Equals(entity.Id, _entityId, StringComparison.Ordinal);
}
