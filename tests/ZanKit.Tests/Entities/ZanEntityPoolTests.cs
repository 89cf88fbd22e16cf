/*
 * Covers the pool of entities with string ids and the matchers that select from it: lookup, live
 * subgroups, matcher equality, removal and query extensions. A subgroup starts with the members
 * that match and is then updated when an entity reports a component change, so the group tests
 * depend on which calls report one. Subgroups are reused for equal matchers, which makes matcher
 * equality part of the behaviour. The component classes are empty because only their type matters.
 */
using ZanKit.Entities;

namespace ZanKit.Tests.Entities;

public sealed class ZanEntityPoolTests
{
    private readonly ZanEntityPool _pool = new();

    private sealed class Comp;

    private sealed class OtherComp;

    private sealed class Building(string id) : ZanEntity(id);

    [Fact]
    public void CreatingTheSameIdTwiceGivesTwoEntitiesAndLookupFindsOne()
    {
        var a = _pool.CreateEntity("x");
        var b = _pool.CreateEntity("x");

        Assert.NotSame(a, b);
        Assert.Equal(2, _pool.Count());
        // Which of the two entities comes back is left open, so either is accepted.
        Assert.Contains(_pool.GetEntity<ZanEntity>("x"), new[] { a, b });
    }

    [Fact]
    public void LookupByTypeAndId()
    {
        var building = _pool.AddEntity(new Building("b1"));
        _pool.CreateEntity("plain");

        Assert.Same(building, _pool.GetEntity<Building>("b1"));
        // An entity whose id fits but whose type does not counts as not found, and so does an id
        // that differs only in case.
        Assert.Null(_pool.GetEntity<Building>("plain"));
        Assert.Null(_pool.GetEntity<Building>("B1"));
        Assert.Equal([building], _pool.GetEntitiesOfType<Building>());
        Assert.Equal(2, _pool.GetEntitiesOfType<ZanEntity>().Count());
    }

    [Fact]
    public void ASubGroupFollowsAddedAndTypedRemovedComponents()
    {
        var group = _pool.GetSubGroup(M.HasComponent<Comp>());
        var entity = _pool.CreateEntity("e");
        var added = 0;
        var removed = 0;
        group.EEntityAdded += _ => added++;
        // This event expects a bool from its handler, unlike the added event, so the lambda has to
        // count and then return.
        group.EEntityRemoved += _ => { removed++; return true; };

        entity.AddComponent(new Comp());
        Assert.Equal([entity], group);

        entity.RemoveComponent<Comp>();
        Assert.Empty(group);
        Assert.Equal((1, 1), (added, removed));
    }

    [Fact]
    public void UntypedRemovalAndReplaceGoUnnoticedUntilTheNextChange()
    {
        var group = _pool.GetSubGroup(M.HasComponent<Comp>());
        var entity = _pool.CreateEntity("e");
        entity.AddComponent(new Comp());

        // Removal through a Type object reports no change, so the group goes on listing an entity
        // that has lost its Comp. Adding OtherComp does report one, and only then is the entity
        // matched again and dropped.
        entity.RemoveComponent(typeof(Comp));
        Assert.Single(group);

        entity.AddComponent(new OtherComp());
        Assert.Empty(group);
    }

    [Fact]
    public void ASubGroupStartsWithTheMatchingMembersAndNestedGroupsFilterFurther()
    {
        var both = _pool.CreateEntity("both");
        both.AddComponent(new Comp());
        both.AddComponent(new OtherComp());
        _pool.CreateEntity("none");

        // This group starts with "both" and later gains "late" when that entity receives its Comp.
        // The nested group sees only members of this one, and leaves "late" out because it has no
        // OtherComp.
        var withComp = _pool.GetSubGroup(M.HasComponent<Comp>());
        var withBoth = withComp.GetSubGroup(M.HasComponent<OtherComp>());
        var late = _pool.CreateEntity("late");
        late.AddComponent(new Comp());

        Assert.Equal(["both", "late"], withComp.Select(e => e.Id).Order());
        Assert.Equal([both], withBoth);
    }

    [Fact]
    public void EqualMatchersShareASubGroupButCombinationsCompareTheirPartsByIdentity()
    {
        var a = M.HasComponent<Comp>();
        var b = M.HasComponent<Comp>();

        Assert.Same(_pool.GetSubGroup(a), _pool.GetSubGroup(b));
        // a and b are equal but separate objects. The combinations a & a and b & b hold different
        // objects, so they get two groups, while a & b and b & a hold the same two in another
        // order and share one. Negations share a group when they wrap the same object, and two id
        // matchers stay apart even with the same text.
        Assert.NotSame(_pool.GetSubGroup(a & a), _pool.GetSubGroup(b & b));
        Assert.Same(_pool.GetSubGroup(a & b), _pool.GetSubGroup(b & a));
        Assert.Same(_pool.GetSubGroup(!a), _pool.GetSubGroup(!a));
        Assert.NotSame(_pool.GetSubGroup(M.Id("x")), _pool.GetSubGroup(M.Id("x")));
        // A null matcher means no filter, so the pool itself comes back.
        Assert.Same(_pool, _pool.GetSubGroup(null));
    }

    [Fact]
    public void MatchersCombine()
    {
        var e = _pool.CreateEntity("e");
        e.AddComponent(new Comp());
        var comp = M.HasComponent<Comp>();
        var other = M.HasComponent<OtherComp>();

        Assert.True((comp & !other).Match(e));
        Assert.False((comp & other).Match(e));
        // The entity has no OtherComp, so this passes through the id part alone.
        Assert.True((other | M.Id("e")).Match(e));
        Assert.False(M.Id("E").Match(e));
        Assert.True(new TrueMatcher().Match(e));
        Assert.Equal("Comp", comp.ToString());
    }

    [Fact]
    public void ARemovedEntityIsDestroyedAndNoLongerMovesBetweenGroups()
    {
        var group = _pool.GetSubGroup(M.HasComponent<Comp>());
        var entity = _pool.CreateEntity("e");
        var destroyed = 0;
        entity.EEntityDestroyed += _ => destroyed++;

        Assert.True(_pool.RemoveEntity(entity));
        // The entity would match the group now; the group stays empty because the pool stopped
        // following it on removal.
        entity.AddComponent(new Comp());

        Assert.Empty(group);
        Assert.Empty(_pool);
        Assert.Equal(1, destroyed);
        // A second removal returns false and must not report destruction again.
        Assert.False(_pool.RemoveEntity(entity));
        Assert.Equal(1, destroyed);
    }

    [Fact]
    public void WalkingWhileRemovingVisitsEveryEntityPresentAtTheStart()
    {
        _pool.AddEntity(new Building("a"));
        _pool.AddEntity(new Building("b"));
        _pool.AddEntity(new Building("c"));

        var visited = new List<string>();
        // The query has to walk a copy of the members, because the loop body removes each one from
        // the pool. A walk over the live collection could throw or skip entities.
        foreach (var building in _pool.GetEntitiesOfType<Building>())
        {
            visited.Add(building.Id);
            _pool.RemoveEntity(building);
        }

        Assert.Equal(["a", "b", "c"], visited);
        Assert.Empty(_pool);
    }

    [Fact]
    public void RemoveEntitiesByMatcher()
    {
        _pool.CreateEntity("keep");
        _pool.CreateEntity("drop", new Comp());
        _pool.CreateEntity("drop2", new Comp());

        _pool.RemoveEntities(M.HasComponent<Comp>());

        Assert.Equal(["keep"], _pool.Select(e => e.Id));
    }

    [Fact]
    public void ExtensionQueriesFindComponents()
    {
        var comp = new Comp();
        IZanEntityPool pool = _pool;
        pool.CreateEntity("a", comp);
        pool.CreateEntity("b");

        Assert.Same(comp, pool.FindComponent<Comp>());
        Assert.Null(pool.FindComponent<OtherComp>());
        Assert.Equal(["a"], pool.FindEntities<Comp>().Select(e => e.Id));
        // An entity without the component yields null rather than being left out. False sorts
        // before true, so the null ends up last whatever the pool's order.
        Assert.Equal([comp, null], _pool.GetComponents<Comp>().OrderBy(c => c is null));
    }

    [Fact]
    public void GetOrCreateReusesAnExistingEntity()
    {
        // CreateEntity would add a second entity under a taken id; this call looks for an existing
        // one first, so the pool still holds one at the end.
        var first = _pool.GetOrCreateEntity("x");

        Assert.Same(first, _pool.GetOrCreateEntity("x"));
        Assert.Single(_pool);
    }
}
