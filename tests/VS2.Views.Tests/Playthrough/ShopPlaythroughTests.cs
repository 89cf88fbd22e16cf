using VS2.Infos;
using VS2.Views.Tests.UiViews.GamePlay.Shop;
using VS2.Views.UiViews.GamePlay.Shop;
using VS2.Views.UiViews.Rewards;

namespace VS2.Views.Tests.Playthrough;

/// <summary>A player in the shop by taps alone: a crate bought with gems and opened, then a gem pack bought through the store.</summary>
public sealed class ShopPlaythroughTests : StoreFixture
{
    [Fact]
    public void ACrateBoughtWithGemsIsOpenedAndAGemPackBoughtThroughTheStoreArrives()
    {
        var shop = OpenShop();
        Developer.SetAmount("hc", 150);
        var crate = shop.LvBox.LvBoxes.CellObjects[0].GetComponent<UiShopBoxListCellView>()!;
        var science = Game.GetOrCreateItem("sci").V;

        WheelTo(crate.BtnBuy);
        Tap(crate.BtnBuy);
        var offer = StepUntilShown<UiShopBoxDetailPopView>();
        Tap(offer.BtnBuy);
        var reveal = StepUntilShown<UiClaimRewardPopView>();
        StepUntil(() => reveal.UiBox.CouldOpen, "the crate dropped in");
        Tap("BtnTap2Continue");
        StepUntil(() => reveal.SummaryCells.Count > 0 && !reveal.UiBox.SceneObject.ActiveSelf, "the rewards laid out");
        while (reveal.NextIndex < reveal.SummaryCells.Count)
        {
            Tap("BtnTap2Continue");
            Step(ClipFrames + 2);
        }

        StepUntil(() => reveal.BtnClaimReward.IsActiveAndEnabled, "the claim button");
        Tap(reveal.BtnClaimReward);
        StepUntil(() => reveal.IsDestroyed, "the reveal closed");
        Assert.Equal(50, Gems(Game));
        Assert.True(Game.GetOrCreateItem("sci").V > science);

        TapPage(UiShopPanelView.IndexGem);
        var pack = shop.LvGem.LvGems.CellObjects[0].GetComponent<UiShopGemListCellView>()!;
        WheelTo(pack.BtnBuy);
        Tap(pack.BtnBuy);
        var gems = StepUntilShown<UiShopNormalDetailPopView>();
        Tap(gems.BtnIapBuy);
        Step();
        Tap("Simulated purchase/Panel/Buy");
        StepUntil(() => gems.IsDestroyed, "the gem offer closed");

        Assert.Equal(50 + SDShop.Get("gem_1")!.Count, Gems(Game));
        Assert.Equal([SDShop.Get("gem_1")!.Count], GemFlights);
        Assert.Empty(Errors);
    }
}
