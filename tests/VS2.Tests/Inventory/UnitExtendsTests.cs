/*
 * Pins the text formats that UnitExtends reads, "key:amount", comma-separated lists of those and
 * "min~max" ranges, and how SNUAdd merges amounts. A missing separator throws, while a number that
 * cannot be read becomes 0. Parsed lists are evaluated on each walk, whereas a merged sum is fixed
 * when SNUAdd returns.
 */
using VS2.Feature.Inventory;

namespace VS2.Tests.Inventory;

public sealed class UnitExtendsTests
{
    [Theory]
    [InlineData("sci:250", "sci", 250)]
    [InlineData("R1:1.5e3", "R1", 1500)]
    [InlineData("hc:abc", "hc", 0)]
    [InlineData("a: 5", "a", 5)]
    [InlineData(" a:5", " a", 5)]
    [InlineData("a:1:2", "a", 1)]
    [InlineData("a:-2.5", "a", -2.5)]
    public void AmountTextReadsKeyAsWrittenAndNumberInvariantly(string text, string key, double amount)
    {
        var snu = UnitExtends.Parse2SNU(text);

        Assert.Equal(key, snu.K);
        Assert.Equal(amount, snu.V);
    }

    [Theory]
    [InlineData("")]
    [InlineData("sci")]
    public void AmountTextWithoutColonFails(string text) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => UnitExtends.Parse2SNU(text));

    [Fact]
    public void EveryWalkOfAListYieldsFreshAmounts()
    {
        var list = UnitExtends.Parse2SNUList("R1:100,mat_01:2");

        var first = list.ToList();
        // Writes into an object from the first walk. The second walk still yields 100, because it
        // parses the text again and builds new objects.
        first[0].V = 999;
        var second = list.ToList();

        Assert.Equal([("R1", 100.0), ("mat_01", 2.0)], second.Select(s => (s.K, s.V)));
        Assert.NotSame(first[1], second[1]);
    }

    [Fact]
    public void AMalformedPieceFailsOnlyWhenTheListIsWalked()
    {
        // The piece between the two commas is empty and has no colon. This call still returns
        // normally, since pieces are parsed only as ToList reaches them.
        var list = UnitExtends.Parse2SNUList("R1:1,,hc:2");

        Assert.Throws<ArgumentOutOfRangeException>(() => list.ToList());
    }

    /// <summary>
    /// In the second case "x" reads as 0 and the third piece, 9, is ignored.
    /// </summary>
    [Theory]
    [InlineData("30~60", 30f, 60f)]
    [InlineData("0.5~x~9", 0.5f, 0f)]
    public void RangeTakesTheFirstTwoPieces(string text, float min, float max) =>
        Assert.Equal([min, max], UnitExtends.Parse2FloatRange(text));

    [Fact]
    public void RangeWithoutTildeFails() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => UnitExtends.Parse2FloatRange("5"));

    [Fact]
    public void SNUAddSumsByKeyInFirstSeenOrder()
    {
        var source = new List<SNU> { new("a", 1), new("b", 2) };

        var sum = UnitExtends.SNUAdd(source, [new SNU("a", 3)]);
        // Added after the sum was taken, so "c" would show up below if SNUAdd read its source
        // lazily.
        source.Add(new SNU("c", 9));

        Assert.Equal([("a", 4.0), ("b", 2.0)], sum.Select(s => (s.K, s.V)));
    }
}
