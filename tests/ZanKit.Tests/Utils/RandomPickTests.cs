/*
 * Checks shuffling and random picking against scripted draws, so that the results are exact.
 * ZanRandom.Source is static: the constructor swaps in the script and Dispose puts the earlier
 * source back. The last test builds its own seeded system source and checks ranges only.
 */
using ZanKit.Tests.Support;
using ZanKit.Utils;

namespace ZanKit.Tests.Utils;

public sealed class RandomPickTests : IDisposable
{
    /// <summary>
    /// Captured by the field initializer, which runs before the constructor body replaces the
    /// source.
    /// </summary>
    private readonly IRandomSource _previous = ZanRandom.Source;
    private readonly ScriptedRandom _random = new();

    public RandomPickTests() => ZanRandom.Source = _random;

    public void Dispose() => ZanRandom.Source = _previous;

    [Fact]
    public void ShuffleSwapsEachPlaceWithADrawFromTheRest()
    {
        var list = new List<string> { "a", "b", "c" };
        // Place 0 swaps with 2, giving c, b, a; place 1 swaps with 2, giving c, a, b; place 2
        // swaps with itself. The lower bound of the draw rises with the place.
        _random.Integers(2, 2, 2);

        list.Shuffle();

        Assert.Equal(["c", "a", "b"], list);
        Assert.Equal([(0, 3), (1, 3), (2, 3)], _random.IntegerDraws);
    }

    [Fact]
    public void ShuffleOfOneElementLeavesIt()
    {
        var list = new List<int> { 7 };
        _random.Integers(0);

        list.Shuffle();

        Assert.Equal([7], list);
    }

    [Fact]
    public void AShortListIsCopiedWholeInOrder()
    {
        var source = new List<string> { "a", "b", "c" };

        // Asking for more than the list holds needs no randomness, hence no scripted integers, but
        // still returns a new list.
        var picked = source.RandomElementsFrom(5);

        Assert.Equal(source, picked);
        Assert.NotSame(source, picked);
        Assert.Empty(_random.IntegerDraws);
    }

    [Fact]
    public void PicksAreDistinctAndTheSourceStays()
    {
        var source = new List<string> { "a", "b", "c" };
        // Swapping in a copy, draw 1 gives b, a, c and draw 2 gives b, c, a; the first two are the
        // picks.
        _random.Integers(1, 2, 2);

        var picked = source.RandomElementsFrom(2);

        Assert.Equal(["b", "c"], picked);
        Assert.Equal(["a", "b", "c"], source);
    }

    [Fact]
    public void ZeroPicksGiveAnEmptyList()
    {
        _random.Integers(0, 1, 2);

        Assert.Empty(new List<int> { 1, 2, 3 }.RandomElementsFrom(0));
    }

    [Fact]
    public void TheSystemSourceReachesBothEndsOfTheUnitRangeOnlyWithin()
    {
        var source = new SystemRandomSource(new Random(3));
        for (var i = 0; i < 10_000; i++)
        {
            Assert.InRange(source.Value01(), 0f, 1f);
            Assert.InRange(source.Range(2f, 4f), 2f, 4f);
            // The integer range leaves out its upper bound, so Range(5, 7) yields 5 or 6, while
            // the float range may touch both ends.
            Assert.InRange(source.Range(5, 7), 5, 6);
        }
    }
}
