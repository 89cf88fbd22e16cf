namespace ZanKit.Entities;

/// <summary>What a group asks of its matcher.</summary>
public interface IEntityMatcher<in TEntity>
{
    bool Match(TEntity entity);
}
