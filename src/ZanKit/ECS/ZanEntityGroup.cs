using ZanKit.Entities;

namespace ZanKit.ECS;

/// <summary>The older store's group: as the store's, with lookups by integer id.</summary>
public class ZanEntityGroup : ZanEntityGroupCore<ZanEntity, Matcher, ZanEntityGroup>
{
    public ZanEntityGroup()
        : base(new TrueMatcher())
    {
    }

    public ZanEntityGroup(ZanEntityGroup parent, Matcher matcher)
        : base(parent, matcher)
    {
    }

    /// <summary>The first member with this id, or null.</summary>
    public ZanEntity? GetEntity(int id)
    {
        foreach (var entity in Members)
        {
            if (entity.Id == id)
            {
                return entity;
            }
        }

        return null;
    }

    protected override ZanEntityGroup CreateSubGroup(Matcher matcher) => new(this, matcher);
}
