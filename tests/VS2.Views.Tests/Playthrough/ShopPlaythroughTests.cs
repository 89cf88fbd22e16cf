using VS2.DevTools;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Shop;

namespace VS2.Views.Tests.Playthrough;

/// <summary>
/// The shop played through the window's input only, over the simulated store the program starts with. The tester's
/// shortcuts bring a new colony to the planet that opens the shop with gems to spend; from there the player buys a
/// crate with gems and opens it, then buys a gem pack through the store.
/// </summary>
public sealed class ShopPlaythroughTests : IDisposable
{
    private const string Crate = "LvBoxes/UiShopBoxListCellView/Action/BtnBuy";
    private const string GemPack = "LvGems/UiShopGemListCellView/Action/BtnBuy";
    private const double Gems = 150;

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void ACrateBoughtWithGemsIsOpenedAndAGemPackBoughtThroughTheStoreArrives()
    {
        ReachTheShop();
        var game = _player.Game;
        var crate = SDShop.GetItems(SDShop.EType.BOX)[0];
        var pack = SDShop.GetByIapId(game.ShopIapItems.Find(r => r.ItemType == SDShop.EType.GEM)!.ContentId)!;
        var science = game.GetOrCreateItem("sci").V;

        _player.ScrollIntoView(Crate);
        _player.Tap(Crate);
        _player.WaitUntilTappable(nameof(UiShopBoxDetailPopView) + "/Panel/BtnBuy");
        _player.Tap(nameof(UiShopBoxDetailPopView) + "/Panel/BtnBuy");
        var revealed = _player.ClaimReveal();

        Assert.NotEmpty(revealed);
        Assert.Equal(Gems - crate.CommonPrice!.V, game.GetOrCreateItem("hc").V);
        Assert.True(game.GetOrCreateItem("sci").V > science, "the crate's science arrived");

        _player.Tap(UiShopPanelView.TabNames[UiShopPanelView.IndexGem]);
        _player.ScrollIntoView(GemPack);
        // Up from the bottom of the list, clear of the planet's collect bar.
        _player.Wheel("UiShopListGemView/Scroll", -3);
        _player.Tap(GemPack);
        _player.WaitUntilTappable(nameof(UiShopNormalDetailPopView) + "/Panel/BtnIapBuy");
        _player.Tap(nameof(UiShopNormalDetailPopView) + "/Panel/BtnIapBuy");
        _player.WaitUntilTappable("Simulated purchase/Panel/Buy");
        _player.Tap("Simulated purchase/Panel/Buy");
        _player.WaitUntil(() => _player.Scene.PopOuts.Count == 0, "the gem pack's offer closing");

        Assert.Equal(Gems - crate.CommonPrice.V + pack.Count, game.GetOrCreateItem("hc").V);
        Assert.Empty(_player.Driver.Errors);
    }

    // The shortcuts stand in for the roads before the shop: the tutorial taken (before the opening, whose bar its
    // step brings up), the opening played, the shop's planet reached with gems won on the way.
    private void ReachTheShop()
    {
        var developer = new GameDeveloper(_player.Game);
        developer.CompleteTutorialThrough(int.MaxValue);
        for (var taps = 0; _player.Game.NeedTapCollectRes(); taps++)
        {
            Assert.True(taps < 200, "the opening bar fills by taps on the planet");
            _player.TapWorld();
        }

        var tabs = _player.Scene.UiController.MainTabView;
        _player.WaitUntil(() => tabs.AniStatus == UiMainTabView.EUiAniStatus.Show, "the tabs shown");
        _player.WaitUntil(() => _player.Scene.PopOuts.Count == 0, "the opening's pop-ups gone");
        developer.SetPlanetLevel(Global.SHOP_UNLOCK_LEVEL);
        developer.OpenShop();
        developer.SetAmount("hc", Gems);
        _player.Driver.Step(2);
        _player.WaitUntilTappable(UiMainTabView.TabNames[UiMainTabView.IndexShop]);
        _player.Tap(UiMainTabView.TabNames[UiMainTabView.IndexShop]);
        _player.WaitUntil(() => tabs.ShopPanel!.LvBox.SceneObject.ActiveInHierarchy && tabs.AniStatus == UiMainTabView.EUiAniStatus.Show, "the shop open");
    }
}
