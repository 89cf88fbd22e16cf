/*
 * Replaces the fixture's shop table with a small set of rows and checks how SDShop filters them by
 * store, reads their types and judges whether a price can be paid. The constructor fills the table
 * before any test calls StartGame. When a shortfall leads to a top-up offer, SDShop passes it to
 * the static TopUpOfferView, where a recorder notes the row's key. That static is set for each
 * test and cleared in Dispose.
 */
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Infos;

public sealed class ShopRowsTests : FleetFixture
{
    private const string Header = "id|key|type|store|content_id|promotion|product_type|count|price|price_cny|display_price|name_key|desc_key|sprite_icon";
    private const string Types = "id|key|string|string|string|string|string|int|string|double|string|string|string|string";
    private readonly List<string> _offers = [];

    public ShopRowsTests()
    {
        Tables["shop"] = Tsv.Lines(
            Header,
            Types,
            "1|gems_100|GEM|GooglePlay|vm.100||Consumable|100||0|$1|n|d|i",
            "2|gems_550|GEM|GooglePlay|vm.550|Popular|Consumable|550||0|$5|n|d|i",
            "3|gems_1200|GEM|GooglePlay|vm.1200|Valuable|Consumable|1200||0|$9|n|d|i",
            "4|common_dup|RemoveAD|Common|vm.550|||1||0||n|d|i",
            "11|apple_gems|GEM|AppStore|vm.9000||Consumable|9000||0|$50|n|d|i",
            "5|apple_ship|SHIP|AppStore|x.res_ship|||1||0||n|d|i",
            "6|res_ship|SHIP|Common|res_ship|||1||0||n|d|i",
            "7|free_card|FREECARD|Common|box|||1|AD:1|0||n|d|i",
            "8|card|CARD|Common|box|||1|hc:300|0||n|d|i",
            "9|gear|BOX|Common|box|||1|mat_01:50|0||n|d|i",
            "10|bad|Box|Common|box|||1|hc:1|0||n|d|i");
        SDShop.TopUpOfferView = new RecordingOffers(_offers);
    }

    /// <summary>
    /// The smallest pack that covers the shortfall is offered, so 300 missing gems skip the 100
    /// pack and get 550. When none is big enough the largest is offered: 5000 and 8000 both get
    /// 1200, because the 9000 pack belongs to another store. Holding exactly the price is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 300, false, "gems_550")]
    [InlineData(0, 5000, false, "gems_1200")]
    [InlineData(0, 8000, false, "gems_1200")]
    [InlineData(300, 300, true, null)]
    public void AGemShortfallOffersThePackThatCoversIt(double held, double price, bool enough, string? offered)
    {
        var game = StartGame();
        game.DepositU(new SNU("hc", held));

        Assert.Equal(enough, SDShop.JudgeResEnough(game, new SNU("hc", price)));
        Assert.Equal(offered is null ? [] : [offered], _offers);
    }

    /// <summary>
    /// Nothing is deposited here, yet the ad price and the mat_01 price pass. Only the hc price of
    /// 300 is judged short.
    /// </summary>
    [Theory]
    [InlineData("free_card", true)]
    [InlineData("gear", true)]
    [InlineData("card", false)]
    public void AdPaidItemsAndMaterialPricesNeverOfferATopUp(string row, bool enough)
    {
        var game = StartGame();

        Assert.Equal(enough, SDShop.JudgeResEnough(game, SDShop.Get(row)!));
    }

    /// <summary>
    /// No row sells sci, so the check answers true with none deposited and makes no offer.
    /// </summary>
    [Fact]
    public void WithoutAPackOfTheKindTheCheckLetsThePurchaseRefuseItself()
    {
        var game = StartGame();

        Assert.True(SDShop.JudgeResEnough(game, new SNU("sci", 10)));
        Assert.Empty(_offers);
    }

    [Fact]
    public void StoreProductsAreFoundOnlyUnderTheCurrentStore()
    {
        StartGame();

        Assert.Equal("gems_550", SDShop.GetByIapId("vm.550")!.Key);
        Assert.Null(SDShop.GetByIapId("x.res_ship"));
        Assert.Equal(["res_ship"], SDShop.GetShipList().Select(r => r.Key));
        // The price cell of res_ship is blank in the shop row, so the 500 mat_02 do not come from
        // that row.
        Assert.Equal(("mat_02", 500.0), (SDShop.Get("res_ship")!.CommonPrice!.K, SDShop.Get("res_ship")!.CommonPrice!.V));
        Assert.Equal(("TEXT_PROMOTION_MOST_POPULAR", null), (SDShop.Get("gems_550")!.PromotionInfoKey, SDShop.Get("gems_100")!.PromotionInfoKey));
    }

    /// <summary>
    /// Type names are matched by case, so Box is not BOX. The failed parse is not remembered: two
    /// reads log two errors.
    /// </summary>
    [Fact]
    public void ATypeThatIsNoNameIsLoggedAtEveryReadAndNeverListed()
    {
        StartGame();
        var bad = SDShop.Get("bad")!;

        _ = bad.ItemType;
        _ = bad.ItemType;

        Assert.Equal(2, LogRecorder.Errors.Count(e => e.StartsWith("Can't parse shop(id:10) type by string:Box", StringComparison.Ordinal)));
        Assert.Equal(["gear"], SDShop.GetItems(SDShop.EType.BOX).Select(r => r.Key));
    }

    private sealed class RecordingOffers(List<string> offers) : ITopUpOfferView
    {
        public void Show(Game game, SDShop offer, string title) => offers.Add(offer.Key);
    }

    public override void Dispose()
    {
        SDShop.TopUpOfferView = null;
        base.Dispose();
    }
}
