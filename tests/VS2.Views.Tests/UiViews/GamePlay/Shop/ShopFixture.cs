using VS2.DevTools;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Shop;

namespace VS2.Views.Tests.UiViews.GamePlay.Shop;

/// <summary>The shop opened as a player reaches it: the planet where it opens, the main tabs shown and the shop tab tapped.</summary>
public class ShopFixture : ViewFixture
{
    public GameDeveloper Developer => new(Game);

    /// <summary>Reaches the shop's planet (first free crates, offers rolled) and opens the shop tab.</summary>
    public UiShopPanelView OpenShop()
    {
        Developer.SetPlanetLevel(Global.SHOP_UNLOCK_LEVEL);
        Game.EmitEvent(new EventDidPrestige());
        Step(2);
        var bar = this.ShowMainTabs(UiMainTabView.IndexShop);
        Step(2);
        return bar.ShopPanel!;
    }

    /// <summary>Taps the shop tab of page <paramref name="index"/> and lets it settle.</summary>
    public void TapPage(int index)
    {
        Tap(UiShopPanelView.TabNames[index]);
        Step(3);
    }
}
