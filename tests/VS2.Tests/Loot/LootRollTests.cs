/*
 * Checks loot rolling from the weighted draw up to the rewards of a whole box and of a daily loot
 * day. The constructor fills small card, box and daily tables, and the tests that roll boxes then
 * start a game on them. A box yields its sci amount first and its card copies after it, so the
 * tests look at element 0 for sci and skip it to examine the cards. Rolls are random, so most
 * assertions give ranges, totals or permitted keys.
 */
using VS2.Feature.Daily;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Utils;

namespace VS2.Tests.Loot;

public sealed class LootRollTests : FeatureFixture
{
    private const string BoxHeader = "id|key|kinds_determined|kinds_random_w|kinds_random_n|counts_determined|counts_random_w|counts_random_n|sci|cards|materials|box_sprite|name_key|name_color";
    private const string BoxTypes = "id|key|string|string|int|string|string|int|string|string|string|string|string|string";

    public LootRollTests()
    {
        Tables["r"] = StaticDataFixture.Resources("7 sci");
        // Of the star 3 cards, card.b and card.c can be rolled in these tests, while card.d with
        // unlock level 9 must not appear. card.a is the lone star 1 card.
        Tables["cards"] = Tsv.Lines(
            "id|key|buffs|name_key|star|factory|exchange_sci|unlock_lv|desc_key|sprite_icon|sprite_detail",
            "id|key|string|string|int|string|int|int|string|string|string",
            "1|card.a|||1|f1|10|1|d|i|s",
            "2|card.b|||3|f1|10|1|d|i|s",
            "3|card.c|||3|f1|10|2|d|i|s",
            "4|card.d|||3|f1|10|9|d|i|s");
        // Kinds and copies are written as star:number. Box three_star asks for 1 kind and 5 copies
        // of star 3, lost_copies for 4 copies of star 1 but 0 kinds, and every_three_star for 5
        // kinds where just two are available.
        Tables["loot_boxes"] = Tsv.Lines(
            BoxHeader,
            BoxTypes,
            "1|three_star|3:1||0|3:5||0|10~20|5|||box|#fff",
            "2|lost_copies|1:0||0|1:4||0|0~0|4|||box|#fff",
            "3|every_three_star|3:5||0|3:12||0|1~1|12|||box|#fff",
            "4|weighted|1:0|3:1|2|1:0|3:1|6|5~5|6|||box|#fff");
        Tables["daily"] = Tsv.Lines("id|key|day|type|reward|count", "id|key|int|string|string|int", "1|d1|1|LOOT|three_star|0");
    }

    [Fact]
    public void AWeightOfZeroIsNeverDrawnAndTheOthersByTheirWeight()
    {
        var hits = Feature.Shop.Loot.HitByWeight([0, 2, 2], 400);

        Assert.DoesNotContain(0, hits);
        // Two equal weights share 400 draws, so about 200 are expected; a margin of 40 is four
        // standard deviations and keeps chance failures rare.
        Assert.InRange(hits.Count(h => h == 1), 160, 240);
        Assert.All(Feature.Shop.Loot.HitByWeight([5], 20), h => Assert.Equal(0, h));
        Assert.Empty(Feature.Shop.Loot.HitByWeight([0, 0], 5));
    }

    [Fact]
    public void UniformPicksOfAnEmptyListAreNone() => Assert.Empty(Feature.Shop.Loot.random_select_keys(Array.Empty<string>(), 5));

    [Fact]
    public void ABoxGivesItsScienceThenCopiesOfOneUnlockedCardOfItsStar()
    {
        var game = StartGame();

        var rewards = game.GenLootBoxRewards(SDLootBox.Get("three_star")!).ToList();

        Assert.Equal("sci", rewards[0].K);
        Assert.InRange(rewards[0].V, 10, 20);
        var card = Assert.Single(rewards.Skip(1));
        Assert.Equal(5, card.V);
        Assert.Contains(card.K, new[] { "card.b", "card.c" });
    }

    [Fact]
    public void CopiesOfAStarWithoutKindsAreLost()
    {
        var game = StartGame();

        var rewards = game.GenLootBoxRewards(SDLootBox.Get("lost_copies")!).ToList();

        // The sci entry is listed even when its amount is 0. The 4 star 1 copies vanish because no
        // kind was drawn to receive them.
        Assert.Equal(["sci:0"], rewards.Select(r => r.ToString()));
    }

    [Fact]
    public void MoreKindsThanCandidatesSpreadTheCopiesOverEveryCandidate()
    {
        var game = StartGame();

        var rewards = game.GenLootBoxRewards(SDLootBox.Get("every_three_star")!).Skip(1).ToList();

        // The total shows that no copy is lost when 5 kinds are wanted and 2 exist. The subset
        // check only rules out other keys, so it does not depend on how the 12 are split.
        Assert.Equal(12, rewards.Sum(r => r.V));
        Assert.Subset(new HashSet<string> { "card.b", "card.c" }, rewards.Select(r => r.K).ToHashSet());
    }

    [Fact]
    public void WeightedDrawsAddKindsAndCopiesToTheirStar()
    {
        var game = StartGame();

        // Star 3 has weight 1 and no other star is listed, so both kind draws and all six copy
        // draws go to it, on top of the fixed zeros for star 1.
        var rewards = game.GenLootBoxRewards(SDLootBox.Get("weighted")!).Skip(1).ToList();

        Assert.Equal(6, rewards.Sum(r => r.V));
        Assert.All(rewards, r => Assert.Contains(r.K, new[] { "card.b", "card.c" }));
    }

    [Fact]
    public void ALootDayGrantsTheBoxsScienceFirstAndThenItsCards()
    {
        // The seed is set before the game starts, so the rolls that follow are repeatable.
        ZanRandom.Source = new SystemRandomSource(new Random(7));
        var game = StartGame();
        var listed = new List<string>();
        game.AddListener<EventDailyRewardCollected>(e => listed.AddRange(e.Rewards.Select(r => r.K)));
        // The first daily reward has to wait out its initial time before the command can collect
        // it.
        Run(game, Global.DAILY_REWARDS_INITIAL_TIME);

        game.PostCommand(new CommandDailyCollectReward());

        Assert.Equal("sci", listed[0]);
        Assert.Equal(2, listed.Count);
        Assert.InRange(Held(game, "sci"), 10, 20);
    }
}
