/*
 * Checks the weighted picks and the box rolls built on them. All randomness goes through the
 * static ZanRandom.Source, which each test sets before drawing: a seeded source where shares or
 * repeatability matter, a scripted one where the exact result does. Scripted numbers are used up
 * in order, so changing the number or order of draws in the loot code changes what these tests
 * get.
 */
using VS2.Feature.Inventory;
using Picks = VS2.Feature.Shop.Loot;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Utils;

namespace VS2.Tests.Shop;

public sealed class LootTests : FleetFixture
{
    /// <summary>
    /// With this many draws a share near 0.5 strays by about 0.002 as a rule, so the tolerance of
    /// 0.01 leaves ample room.
    /// </summary>
    private const int Draws = 60_000;

    /// <summary>
    /// Weights need not add up to 1; each share is the weight over the sum. In the second row 1, 3
    /// and 6 add up to 10 and give 0.1, 0.3 and 0.6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 2, 2 }, new[] { 0.0, 0.5, 0.5 })]
    [InlineData(new[] { 1.0, 3, 6 }, new[] { 0.1, 0.3, 0.6 })]
    [InlineData(new[] { 5.0 }, new[] { 1.0 })]
    public void DrawsFollowTheWeightsAndAWeightOfZeroIsNeverDrawn(double[] weights, double[] shares)
    {
        ZanRandom.Source = new SystemRandomSource(new Random(7));

        var hits = Picks.HitByWeight(weights, Draws);

        for (var i = 0; i < weights.Length; i++)
        {
            var share = hits.Count(h => h == i) / (double)Draws;
            Assert.InRange(share, shares[i] - 0.01, shares[i] + 0.01);
        }
    }

    /// <summary>
    /// Weights 0, 2, 2 have running sums 0, 2, 4, and r is scaled by 4. 0.4999 gives 1.9996, below
    /// 2, so index 1; 0.5 gives exactly 2, which is not below it, so index 2. Zero is not below the
    /// first sum, so weight 0 is skipped, and 1.0 still lands on the last index.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 1)]
    [InlineData(0.4999f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(1.0f, 2)]
    public void ADrawFallsBelowTheFirstRunningSumAboveIt(float r, int index)
    {
        ZanRandom.Source = new ScriptedRandom(r);

        Assert.Equal([index], Picks.HitByWeight([0, 2, 2], 1));
    }

    [Fact]
    public void TheSameSeedRollsTheSameBoxes()
    {
        var game = StartOnPlanet(5);
        var box = SDLootBox.Get("box_three")!;

        ZanRandom.Source = new SystemRandomSource(new Random(11));
        var first = Enumerable.Range(0, 20).Select(_ => Text(game.GenLootBoxRewards(box))).ToList();
        // Starts the sequence over from the same seed; without this the second run would carry on
        // where the first stopped.
        ZanRandom.Source = new SystemRandomSource(new Random(11));
        var second = Enumerable.Range(0, 20).Select(_ => Text(game.GenLootBoxRewards(box))).ToList();

        Assert.Equal(first, second);
    }

    [Fact]
    public void ABoxGivesItsScienceFirstThenFiveCopiesOfOneThreeStarCardOpenAtTheShopLevel()
    {
        var game = StartOnPlanet(1);
        ZanRandom.Source = new ScriptedRandom().Integers(1, 1, 0, 0, 0, 0, 0, 20);

        var rewards = game.GenLootBoxRewards(SDLootBox.Get("box_three")!);

        Assert.Equal(["sci:20", "card.e:5"], rewards.Select(r => r.ToString()));
    }

    [Fact]
    public void CopiesOfAStarWithoutKindsAreLost()
    {
        var game = StartOnPlanet(5);
        // The script supplies the draws for a box whose star has no card to give. The copies
        // vanish without an error, and the science entry stays even at amount 0.
        ZanRandom.Source = new ScriptedRandom().Integers(0, 1, 0);

        Assert.Equal(["sci:0"], game.GenLootBoxRewards(SDLootBox.Get("box_lost")!).Select(r => r.ToString()));
    }

    [Fact]
    public void MoreKindsThanCandidatesSpreadTheCopiesOverAllOfThem()
    {
        var game = StartOnPlanet(5);
        ZanRandom.Source = new SystemRandomSource(new Random(3));

        // Asks for 5 kinds and 40 copies of star 1, which has just card.a and card.b here. The
        // split between them is random, so the test fixes the names and the sum.
        var cards = game.GenLootCards(new Dictionary<int, int> { [1] = 5 }, new Dictionary<int, int> { [1] = 40 });

        Assert.Equal(["card.a", "card.b"], cards.Select(c => c.K).Order());
        Assert.Equal(40, cards.Sum(c => c.V));
    }

    [Fact]
    public void WeightedExtraDrawsAddToTheGuaranteedStars()
    {
        var game = StartOnPlanet(5);
        // Against weights 1 and 9, a draw of 0.9 reaches 9 out of 10, past the first running sum
        // of 1, and so picks star 3. That adds card.d to the guaranteed card.a.
        ZanRandom.Source = new ScriptedRandom(0.9f, 0.9f).Integers(0, 1, 0, 0, 1, 0);

        var cards = game.GenLootBoxFluctuation([new SNU("1", 1)], [new SNU("1", 1), new SNU("3", 9)], 1, [new SNU("1", 1)], [new SNU("3", 1)], 1);

        Assert.Equal(["card.a:1", "card.d:1"], cards.Select(c => c.ToString()));
    }

    [Fact]
    public void PicksWithoutReplacementTakeEachItemOnceAndSkipWeightZero()
    {
        ZanRandom.Source = new SystemRandomSource(new Random(9));

        // Three picks from three items with weight leave no room for a repeat or for "none".
        var picks = Picks.PickByWeight(["a", "b", "none", "c"], 3, item => item == "none" ? 0 : 1);

        Assert.Equal(["a", "b", "c"], picks.Order());
    }

    [Fact]
    public void ASelectionByWeightHoldsEachDrawnKeyWithItsRunningSum()
    {
        ZanRandom.Source = new ScriptedRandom(0.5f);

        // The sums are 1 and 4, and 0.5 of 4 is 2, so b is drawn. The value stored is its running
        // sum 4, not its weight 3.
        var selected = Picks.SelectByWeight([new("a", 1.0), new("b", 3.0)], 1);

        Assert.Equal(new Dictionary<string, double> { ["b"] = 4.0 }, selected);
    }

    [Fact]
    public void UniformPicksFromNothingAreNothing() =>
        Assert.Empty(Picks.random_select_keys(Array.Empty<string>(), 5));

    private static string Text(List<SNU> rewards) => string.Join(",", rewards.Select(r => r.ToString()));
}
