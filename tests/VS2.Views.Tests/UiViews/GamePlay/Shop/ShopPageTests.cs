using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Shop;

namespace VS2.Views.Tests.UiViews.GamePlay.Shop;

public sealed class ShopPageTests : ShopFixture
{
    [Fact]
    public void TheShopOpensOnItsCratesWithEveryPageFilled()
    {
        var shop = OpenShop();

        Assert.True(shop.LvBox.SceneObject.ActiveInHierarchy);
        Assert.Equal(SDShop.GetItems(SDShop.EType.BOX).Count, shop.LvBox.LvBoxes.CellObjects.Count);
        Assert.Equal(Game.GetShopNormalCards().Count, shop.LvBox.LvSingleCards.CellObjects.Count);
        TapPage(UiShopPanelView.IndexRes);
        Assert.True(shop.LvRes.SceneObject.ActiveInHierarchy);
        Assert.False(shop.LvBox.SceneObject.ActiveInHierarchy);
        TapPage(UiShopPanelView.IndexGem);
        Assert.Equal(6, shop.LvGem.LvGems.CellObjects.Count);
        Assert.Empty(Errors);
    }
}
