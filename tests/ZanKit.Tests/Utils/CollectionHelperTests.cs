/*
 * Pins the edge cases of the dictionary, sequence, throttling, id and typed-container helpers. The
 * tests are independent, except that the id counters are static and so last as long as the test
 * process.
 */
using ZanKit.Utils;

namespace ZanKit.Tests.Utils;

public sealed class CollectionHelperTests
{
    [Fact]
    public void MergeKeepsEqualDuplicatesOnce()
    {
        var first = new Dictionary<string, int> { ["x"] = 1 };

        var merged = first.Merge(new Dictionary<string, int> { ["x"] = 1, ["y"] = 2 });

        // The pair x=1 is in both maps and is accepted because the values agree; the second check
        // shows that the receiver did not gain y.
        Assert.Equal(new Dictionary<string, int> { ["x"] = 1, ["y"] = 2 }, merged);
        Assert.Single(first);
    }

    [Fact]
    public void MergeRefusesTheSameKeyWithAnotherValue()
    {
        var first = new Dictionary<string, int> { ["x"] = 1 };

        Assert.Throws<ArgumentException>(() => first.Merge(new Dictionary<string, int> { ["x"] = 3 }));
    }

    [Fact]
    public void MergeOfNothingReturnsTheMapItself()
    {
        var first = new Dictionary<string, int> { ["x"] = 1 };

        Assert.Same(first, first.Merge());
    }

    [Fact]
    public void MaxElementReturnsTheFirstOfEqualMaxima()
    {
        // b and c tie at 7, so a later element has to be strictly greater to replace the current
        // maximum.
        var items = new[] { (Name: "a", Key: 5L), (Name: "b", Key: 7L), (Name: "c", Key: 7L) };

        Assert.Equal("b", items.MaxElement(i => i.Key).Name);
    }

    [Fact]
    public void MaxElementNamesWhatIsWrong()
    {
        // The whole Message is compared. ArgumentException appends the parameter name to its
        // message when given one separately, so these texts must be passed as the message alone.
        Assert.Equal("No Element", Assert.Throws<ArgumentException>(() => Array.Empty<int>().MaxElement(i => i)).Message);
        Assert.Equal("source", Assert.Throws<ArgumentException>(() => ((int[])null!).MaxElement(i => i)).Message);
        Assert.Equal("selector", Assert.Throws<ArgumentException>(() => new[] { 1 }.MaxElement(null!)).Message);
    }

    [Fact]
    public void SkipperAnswersOncePerIntervalAndDropsTheExcess()
    {
        var skipper = new UpdateSkipper(0.5f);

        // Elapsed time sums to 0.2, 0.4, then 0.6, which passes 0.5 and answers true; the fourth
        // call counts towards a new interval.
        Assert.Equal([false, false, true, false], new[] { 0.2f, 0.2f, 0.2f, 0.2f }.Select(skipper.ShouldUpdate).ToArray());
    }

    /// <summary>
    /// CountA and CountB are used by this test alone; another use of either in the same process
    /// would shift the expected numbers.
    /// </summary>
    [Fact]
    public void AutoIdsCountPerTypeFromOne()
    {
        Assert.Equal(1, AutoId<CountA>.GenerateNewId());
        Assert.Equal(2, AutoId<CountA>.GenerateNewId());
        Assert.Equal(1, AutoId<CountB>.GenerateNewId());
    }

    [Fact]
    public void TypedContainerKeepsObjectsByTheirAddedType()
    {
        var container = new ZanTypedContainer();
        var a = new Item();
        var b = new Item();
        container.AddObject(a);
        container.AddObject(b);
        // The type argument files the same instance a second time under object, which the removal
        // by its inferred type Item leaves in place.
        container.AddObject<object>(a);

        container.RemoveObject(a);

        Assert.Same(b, container.GetObject<Item>());
        Assert.Same(a, container.GetObject<object>());
        Assert.Null(container.GetObject<string>());
        var missing = container.GetObjects<string>();
        // Adding to the list returned for an unknown type must not register anything, so a second
        // query is still empty.
        missing.Add("x");
        Assert.Empty(container.GetObjects<string>());
    }

    private sealed class CountA;

    private sealed class CountB;

    private sealed class Item;
}
