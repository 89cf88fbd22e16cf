/*
 * Buys each kind of shop item with a command and checks what was paid, what was given and which
 * events came. Time-based parts, the free boxes and the card offers, are moved on with Run, which
 * takes seconds. Started puts the game on a planet level, 5 for an open shop and 4 for one still
 * closed, and then attaches listeners that write to _events. Refusals are recognised by their
 * logged warning and by an unchanged balance.
 */
using VS2.Feature.Buffs;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Shop;

public sealed class ShopSystemTests : FleetFixture
{
    /// <summary>
    /// Success events as short texts, filled by the listeners from Started and so empty of anything
    /// raised while the game starts.
    /// </summary>
    private readonly List<string> _events = [];

    public ShopSystemTests()
    {
        // Leaves one factory, which makes R1, so the time spell has a single product to count. The
        // constructor runs before each test, ahead of the game's start.
        Tables["factories"] = Tsv.Lines("id|key|unlock|product|name_key", "id|key|string|string|string", "1|f1||R1|n");
    }

    [Fact]
    public void FreeBoxesComeEveryFourHoursUpToTwoAndOpeningOneRestartsTheTimer()
    {
        var game = Started(5);

        Run(game, 14400);
        Assert.Equal((1, 1), (game.ShopBoxFreeTimes, _events.Count(e => e == "free boxes")));
        // The second box fills the limit of two, and the extra 600 seconds are not saved up:
        // progress stands at 0. Opening a box makes room, so the next 100 seconds count from
        // nothing.
        Run(game, 14400 + 600);
        Assert.Equal((2, 0.0), (game.ShopBoxFreeTimes, game.ShopBoxFreeProgress!.Value));

        game.PostCommand(new CommandShopBoxBuy(SDShop.Get("box_free")!));
        Assert.Equal(1, game.ShopBoxFreeTimes);
        Run(game, 100);
        Assert.Equal(100, Math.Round(game.ShopBoxFreeProgress.Value));
    }

    [Fact]
    public void AFreeBoxWithNoneWaitingIsRefusedEvenWhenItsPriceCouldBePaid()
    {
        var game = Started(5);
        game.DepositU(new SNU("hc", 1000));

        // No free box is waiting yet, and 1000 hc do not help: the count of waiting boxes decides,
        // and the balance must stay whole.
        game.PostCommand(new CommandShopBoxBuy(SDShop.Get("box_free")!));

        Assert.Equal(1000, Held(game, "hc"));
        Warned("Can't buy ShopBox(Shop.key:box_free)");
        Assert.DoesNotContain("box bought", _events);
    }

    [Fact]
    public void ABoughtBoxGivesScienceAndOwnsTheCardsItRolled()
    {
        var game = Started(5);
        game.DepositU(new SNU("hc", 100));

        game.PostCommand(new CommandShopBoxBuy(SDShop.Get("box_gems")!));

        Assert.Equal(0, Held(game, "hc"));
        // The contents are rolled at random, so the science is checked as a range and the card by
        // its three stars. Single also proves that just one card became owned.
        Assert.InRange(Held(game, "sci"), 10, 20);
        var card = game.GetCards().Single(c => c.Level > 0);
        Assert.Equal(3, card.Sd.Star);
        Assert.Equal(["box bought"], _events);
    }

    [Fact]
    public void ACardOfferSellsOnceUntilTheOffersAreRolledAgain()
    {
        var game = Started(5);
        game.DepositU(new SNU("hc", 100));
        var offer = game.GetShopCard("gem_card")!;

        // The first purchase takes 30 of the 100 hc. The second finds the offer already bought and
        // must leave the 70.
        game.PostCommand(new CommandShopCardBuy(offer));
        game.PostCommand(new CommandShopCardBuy(offer));
        Assert.Equal(70, Held(game, "hc"));
        Assert.Equal(1, offer.Card.Level);
        Warned(">>> Buy shop card Failed. Have bought. SDShop.Key: gem_card");

        // An hour brings the new roll, which clears HaveBought on the same offer object the test
        // already holds.
        Run(game, 3600);
        Assert.False(offer.HaveBought);
        Assert.Contains("offers rolled", _events);
    }

    [Fact]
    public void AnAdPaidOfferNeedsNoCurrency()
    {
        var game = Started(5);

        game.PostCommand(new CommandShopCardBuy(game.GetShopCard("free_card")!));

        Assert.Equal(["card bought"], _events);
    }

    /// <summary>
    /// The 25 hc deposited below are enough for either item, and the amount given comes from its
    /// shop row.
    /// </summary>
    [Theory]
    [InlineData("sci_pack", "sci", 500)]
    [InlineData("fuel_pack", "fuel_01", 40)]
    public void AResourceItemGivesItsCount(string row, string key, double amount)
    {
        var game = Started(5);
        game.DepositU(new SNU("hc", 25));

        game.PostCommand(new CommandShopSingleResBuy(SDShop.Get(row)!));

        Assert.Equal(amount, Held(game, key));
    }

    [Fact]
    public void AMaterialPackGivesItsFixedMaterialsAndARefusalTakesNothing()
    {
        var game = Started(5);
        game.DepositU(new SNU("hc", 20));

        // The first pack costs 15 of the 20 hc. The 5 left do not cover a second, which is refused
        // with materials and hc as they were.
        game.PostCommand(new CommandShopMatPackBuy(SDShop.Get("mat_pack")!));
        game.PostCommand(new CommandShopMatPackBuy(SDShop.Get("mat_pack")!));

        Assert.Equal((30.0, 5.0, 5.0), (Held(game, "mat_01"), Held(game, "mat_02"), Held(game, "hc")));
        Warned(">>> Buy shop Sci Failed. Resources not enough. SDShop.Key: mat_pack");
    }

    [Fact]
    public void ATimeSpellCountsTheHoursOfBuiltSelfCollectingBuildings()
    {
        var game = Started(5);
        var building = game.GetBuildings()[0];
        // With no building built there is nothing to count. The level and the auto buff set next
        // are both needed before the building adds to the gain.
        Assert.Empty(game.CalcShopTimeSpellGain(SDShop.Get("time_2h")!));
        building.Level = 1;
        game.AddBuff(new Buff("test.auto", "bd.a.01:auto:1"));

        var gain = game.CalcShopTimeSpellGain(SDShop.Get("time_2h")!);
        game.DepositU(new SNU("hc", 50));
        // The gain is worked out by the caller and handed over with the command, so what was shown
        // is what is sent.
        game.PostCommand(new CommandShopTimeSpellBuy(SDShop.Get("time_2h")!, gain));

        // Two hours are 7200 seconds, multiplied by the building's rate and given as its product
        // R1. An item that is no time spell yields an empty gain.
        Assert.Equal(["R1:" + (7200 * building.ProductionRate()).ToString(System.Globalization.CultureInfo.InvariantCulture)], gain.Select(g => g.ToString()));
        Assert.Empty(game.CalcShopTimeSpellGain(SDShop.Get("sci_pack")!));
    }

    [Fact]
    public void ThePrestigeThatOpensTheShopGrantsTheFirstFreeBoxAndRollsTheOffersNextTick()
    {
        var game = Started(4);
        Assert.False(game.IsShopUnlocked);

        // The level is set before the event so that the prestige is judged at planet 5. The tick
        // after it is needed too, as the offers are rolled then.
        game.GetPrestige().Level = 5;
        game.EmitEvent(new EventDidPrestige());
        game.ZanUpdate(0.05f);

        Assert.True(game.IsShopUnlocked);
        Assert.Equal(1, game.ShopBoxFreeTimes);
        Assert.Contains("offers rolled", _events);
    }

    [Fact]
    public void TheOffersAndTheFreeBoxesSurviveASave()
    {
        var game = Started(5);
        game.PostCommand(new CommandShopCardBuy(game.GetShopCard("free_card")!));
        Run(game, 14400);

        // Compares the loaded offers with those of the running game, since which cards were rolled
        // is random. The four hours run before the save provide the one free box.
        var loaded = new Game(game.DumpArchive(), Clock);
        loaded.ZanStart();

        var offers = loaded.GetShopCards().Select(o => (o.Id, o.Card.Id, o.HaveBought));
        Assert.Equal(game.GetShopCards().Select(o => (o.Id, o.Card.Id, o.HaveBought)), offers);
        Assert.Equal(1, loaded.ShopBoxFreeTimes);
    }

    /// <summary>
    /// The logged text goes on with " At " and more after the message, so only the beginning is
    /// compared.
    /// </summary>
    private void Warned(string text) => Assert.Contains(LogRecorder.Warnings, w => w.StartsWith(text + " At ", StringComparison.Ordinal));

    private Game Started(int planetLevel)
    {
        var game = StartOnPlanet(planetLevel);
        game.AddListener<EventShopBoxFreeTimesChanged>(_ => _events.Add("free boxes"));
        game.AddListener<EventShopBoxBoughtSuccess>(_ => _events.Add("box bought"));
        game.AddListener<EventShopCardBoughtSuccess>(_ => _events.Add("card bought"));
        game.AddListener<EventShopCardsListRefreshed>(_ => _events.Add("offers rolled"));
        return game;
    }
}
