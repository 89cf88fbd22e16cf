/*
 * Checks the pool of entities with integer ids: how ids are handed out, what removal does, and how
 * groups track their members. xUnit builds a new instance of the class for each test, so every
 * test starts with an empty pool whose first id is 1.
 */
using ZanKit.ECS;

namespace ZanKit.Tests.ECS;

public sealed class OlderEntityPoolTests
{
    private readonly ZanEntityPool _pool = new();

    private sealed class Comp;

    [Fact]
    public void Ids_count_up_and_skip_ids_taken_by_get_or_create()
    {
        var first = new[] { _pool.CreateEntity().Id, _pool.CreateEntity().Id, _pool.CreateEntity().Id };
        var five = _pool.GetOrCreateEntity(5);

        Assert.Equal([1, 2, 3], first);
        Assert.Equal(5, five.Id);
        Assert.Same(five, _pool.GetOrCreateEntity(5));
        // The explicit request took 5 but left 4 free, so the counter gives 4 and then jumps to 6.
        Assert.Equal(4, _pool.CreateEntity().Id);
        Assert.Equal(6, _pool.CreateEntity().Id);
    }

    [Fact]
    public void A_removed_id_is_not_handed_out_again_and_its_entity_reports_destruction()
    {
        _pool.CreateEntity();
        var two = _pool.CreateEntity();
        var destroyed = 0;
        two.EEntityDestroyed += _ => destroyed++;

        Assert.True(_pool.RemoveEntity(two));
        Assert.False(_pool.RemoveEntity(two));

        // Ids 1 and 2 have been used, so the next is 3 although 2 no longer has an owner.
        Assert.Equal(3, _pool.CreateEntity().Id);
        Assert.Null(_pool.GetEntity(2));
        Assert.Equal(1, destroyed);
    }

    [Fact]
    public void Get_entity_without_such_a_member_is_null()
    {
        _pool.CreateEntity();

        Assert.Null(_pool.GetEntity(7));
    }

    [Fact]
    public void Groups_follow_components_and_id_matchers_and_a_removed_entity_is_no_longer_followed()
    {
        var group = _pool.GetSubGroup(M.HasComponent<Comp>());
        var entity = _pool.CreateEntity(new Comp());
        var other = _pool.CreateEntity();

        Assert.Equal([entity], group);
        Assert.Equal([other], _pool.FindEntities(M.Id(other.Id)));
        Assert.Same(group, _pool.GetSubGroup(M.HasComponent<Comp>()));

        // If the group still listened to the removed entity, adding the component again would
        // bring it back.
        _pool.RemoveEntities(M.HasComponent<Comp>());
        entity.RemoveComponent<Comp>();
        entity.AddComponent(new Comp());

        Assert.Empty(group);
        Assert.Equal([other], _pool);
    }
}
