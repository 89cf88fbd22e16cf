/*
 * Adds lookups by entity class and text id to the shared group logic. Both scan the members one by
 * one, so their cost grows with the group.
 */
namespace ZanKit.Entities;

/// <summary>The entities its matcher accepts among its parent's; see <see cref="ZanEntityGroupCore{TEntity, TMatcher, TGroup}"/>.</summary>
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

    public virtual IEnumerable<T> GetEntitiesOfType<T>()
        where T : ZanEntity
    {
        // This walks a copy, so the caller may add or remove entities between results.
        foreach (var entity in this)
        {
            if (entity is T typed)
            {
                yield return typed;
            }
        }
    }

    public virtual T? GetEntity<T>(string id)
        where T : ZanEntity
    {
        // The live set is enough here, because no outside code runs before the method returns.
        foreach (var entity in Members)
        {
            // Class and id must both fit; an entity with this id but another class is passed over.
            if (entity is T typed && string.Equals(entity.Id, id, StringComparison.Ordinal))
            {
                return typed;
            }
        }

        return null;
    }

    protected override ZanEntityGroup CreateSubGroup(Matcher matcher) => new(this, matcher);
}
