using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.DevTools;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Shop;

namespace VS2.Views.Tests.UiViews.GamePlay.Shop;

/// <summary>The shop opened as a player reaches it: the planet where it opens, the main tabs shown and the shop tab tapped.</summary>
public class ShopFixture : ViewFixture
{
    public GameDeveloper Developer => new(Game);

    public UiMainTabView? Tabs { get; private set; }

    public UiShopPanelView? ShopPanel => Tabs?.ShopPanel;

    /// <summary>Reaches the shop's planet (first free crates, offers rolled next tick) and opens the shop tab.</summary>
    public UiShopPanelView OpenShop()
    {
        Developer.SetPlanetLevel(Global.SHOP_UNLOCK_LEVEL);
        Developer.OpenShop();
        Step(2);
        Tabs = this.ShowMainTabs(UiMainTabView.IndexShop);
        Step(2);
        return Tabs.ShopPanel!;
    }

    /// <summary>The tutorial at its step that asks for the free crate, not yet done.</summary>
    public void AtTheFreeCrateStep()
    {
        Game.CurTutorial = SDTutorial.Get(SDTutorial.tut_claim_freebox);
        Game.CurTutCompleted = false;
    }

    /// <summary>Taps the shop tab of page <paramref name="index"/> and lets it settle.</summary>
    public void TapPage(int index)
    {
        Tap(UiShopPanelView.TabNames[index]);
        Step(3);
    }

    /// <summary>Turns the mouse wheel over the page until <paramref name="target"/> lies wholly in its view.</summary>
    public void WheelTo(Component target)
    {
        var scroll = target.SceneObject.GetComponentInParent<ScrollRect>() ?? throw new InvalidOperationException($"'{target.Name}' is on no scroll list");
        var viewport = ((RectTransform)scroll.Transform).WorldRect;
        for (var i = 0; i < 200; i++)
        {
            var rect = ((RectTransform)target.Transform).WorldRect;
            if (rect.Y >= viewport.Y && rect.YMax <= viewport.YMax)
            {
                return;
            }

            // Screen points grow upwards: a target below the view needs the content moved up.
            Host.Scroll(viewport.Center, rect.Y < viewport.Y ? -1 : 1);
            Step();
        }

        throw new InvalidOperationException($"The wheel never brought '{target.Name}' into view");
    }
}
