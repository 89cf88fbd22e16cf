/*
 * Checks the component store of a single entity: at most one component per exact class, with an
 * exception for duplicates and for missing ones. The constructor subscribes to the change event
 * and counts reports in _changes, so a test can tell a reported operation from a silent one. That
 * difference matters to pools, whose groups are updated from these reports.
 */
using ZanKit.Entities;

namespace ZanKit.Tests.Entities;

public sealed class ZanEntityTests
{
    private readonly ZanEntity _entity = new("e1");
    private int _changes;

    public ZanEntityTests()
    {
        _entity.EEntityChanged += _ => _changes++;
    }

    private class Comp;

    private sealed class DerivedComp : Comp;

    private sealed class OtherComp;

    [Fact]
    public void AComponentIsStoredUnderItsOwnRuntimeClassOnly()
    {
        _entity.AddComponent(new DerivedComp());

        // Components are keyed by runtime class, so asking for the base class finds nothing
        // although DerivedComp inherits from it. The matcher follows the same rule.
        Assert.Null(_entity.GetComponent<Comp>());
        Assert.False(_entity.HasComponent<Comp>());
        Assert.True(_entity.HasComponent<DerivedComp>());
        Assert.False(new HasComponentMatcher<Comp>().Match(_entity));
    }

    [Fact]
    public void ASecondComponentOfTheSameClassIsRefusedAndChangesNothing()
    {
        var first = new Comp();
        _entity.AddComponent(first);

        var failure = Assert.Throws<InvalidOperationException>(() => _entity.AddComponent(new Comp()));

        Assert.Contains("e1", failure.Message);
        Assert.Same(first, _entity.GetComponent<Comp>());
        Assert.Equal(1, _changes);
    }

    [Fact]
    public void RemovingOrReplacingAMissingComponentIsAnError()
    {
        Assert.Throws<InvalidOperationException>(() => _entity.RemoveComponent<Comp>());
        Assert.Throws<InvalidOperationException>(() => _entity.RemoveComponent(typeof(Comp)));
        Assert.Throws<InvalidOperationException>(() => _entity.ReplaceComponent(new Comp()));
        Assert.Equal(0, _changes);
    }

    [Fact]
    public void OnlyAddAndTypedRemoveReportAChange()
    {
        _entity.AddComponent(new Comp());
        _entity.ReplaceComponent(new Comp());
        _entity.RemoveComponent(typeof(Comp));
        _entity.AddComponent(new Comp());
        _entity.RemoveComponent<Comp>();

        // The two adds and the typed remove make three; the replacement and the removal through a
        // Type object stay silent.
        Assert.Equal(3, _changes);
    }

    [Fact]
    public void ReplacingWithAClassThatIsAlreadyPresentLeavesTheEntityUnchanged()
    {
        var comp = new Comp();
        var derived = new DerivedComp();
        _entity.AddComponent(comp);
        _entity.AddComponent(derived);

        // The type argument names the component to take out, Comp, while the new object belongs
        // under DerivedComp, which is taken. The check has to come before the removal, or comp
        // would be lost when the call throws.
        Assert.Throws<InvalidOperationException>(() => _entity.ReplaceComponent<Comp>(new DerivedComp()));

        Assert.Same(comp, _entity.GetComponent<Comp>());
        Assert.Same(derived, _entity.GetComponent<DerivedComp>());
    }

    [Fact]
    public void GetOrAddReturnsTheStoredComponentOrAddsTheGivenOne()
    {
        var stored = _entity.GetOrAddComponent(new OtherComp());

        // The new object is ignored in favour of the stored one, so the count stays at the single
        // change from the first call.
        Assert.Same(stored, _entity.GetOrAddComponent(new OtherComp()));
        Assert.Equal(1, _changes);
    }

    [Fact]
    public void DestroyOnlyReports()
    {
        var pool = new ZanEntityPool();
        pool.AddEntity(_entity);
        var destroyed = 0;
        _entity.EEntityDestroyed += _ => destroyed++;

        // Destroy raises the event but leaves the entity in its pool; RemoveEntity on the pool
        // does both.
        _entity.Destroy();

        Assert.Equal(1, destroyed);
        Assert.Same(_entity, pool.GetEntity<ZanEntity>("e1"));
    }
}
