/*
 * Checks the choice of how many levels one upgrade buys, in two controls: the group of buttons on
 * the buildings panel and a single button that steps through the choices. A tap changes
 * Game.UpgradeMultiplier, which gives the choice of the region currently selected, and the cells
 * then work out levels, price and whether the button can be used. The panel tests first move to
 * the planet where the multiplier opens, since the group is hidden before it. A step after the
 * taps lets the views catch up.
 */
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Building;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Building;
using static VS2.Views.UiViews.GamePlay.UiMainTabView;

namespace VS2.Views.Tests.UiViews.GamePlay.Building;

/// <summary>The upgrade multiplier through its buttons: what the cells then offer, the choice per region, and the cycling button.</summary>
public sealed class UpgradeMultiplierTests : ViewFixture
{
    private const string Digger = "bd.a.01";

    // Milestones at levels 10, 25 and 50. Held: the price of that many levels of the digger, times a share.
    [Theory]
    [InlineData("BtnX1", 5, 1, 1.0, 1, true)]
    [InlineData("BtnRound", 5, 5, 1.0, 5, true)]
    [InlineData("BtnRound", 10, 15, 0.99, 15, false)]
    [InlineData("BtnMax", 5, 7, 1.0, 7, true)]
    [InlineData("BtnMax", 5, 7, 1.01, 7, true)]
    [InlineData("BtnMax", 5, 1, 0.5, 1, false)]
    public void TheCellsOfferTheLevelsTheChosenMultiplierBuys(string button, int level, int pricedLevels, double share, int offered, bool payable)
    {
        OnPlanet(Global.UNLOCK_LEVEL_FOR_UPGRADE_MULTI);
        var digger = Game.GetBuilding(Digger)!;
        digger.Level = level;
        // The price is taken at the digger's starting level and names the resource to hold, so a
        // share of 1.0 is exactly enough for the priced levels.
        var price = digger.GetUpgradePrice(pricedLevels, true)[0];
        new GameDeveloper(Game).SetAmount(price.K, price.V * share);
        var panel = this.ShowMainTabs(IndexBuilding).BuildingPanel!;

        // X1 is in force from the start, so its rows need no tap.
        if (button != "BtnX1")
        {
            Tap(button);
        }

        Step(3);

        var cell = panel.BuildingLists[0].Cells.Single(c => c.Info!.Id == Digger);
        // Round goes to the next milestone, 10 - 5 = 5 or 25 - 10 = 15 levels, and stays on offer
        // when only 99% is held. Max offers what can be paid for, 7 levels even with 1% to spare,
        // but never less than 1: with half the price of one level it still offers that level, with
        // the button off.
        Assert.Equal($"+{offered} Lv", cell.TextUpgradeLv.Value);
        Assert.Equal(Utils.FormatIntAmount(digger.GetUpgradePrice(offered, true)[0].V), cell.TextUpgradeCost.Value);
        Assert.Equal(payable, cell.BtnUpgrade.Interactable);
    }

    [Fact]
    public void OnlyTheChoicesNotInForceCanBeTappedAndTappingTheOneInForceSendsNothing()
    {
        var panel = ShowPanel();
        var group = panel.UiUpgradeMultiplierGroup;
        var changes = 0;
        Game.AddListener<EventUpgradeMultiplierChanged>(_ => changes++);

        Tap("BtnX1");
        Step();
        // This comes after the step, so a change that was merely queued by the tap would have been
        // counted.
        Assert.Equal(0, changes);

        Tap("BtnMax");
        Step();
        Assert.Equal(1, changes);
        Assert.Equal(EUpgradeMultiplier.Max, Game.UpgradeMultiplier);
        // The choice in force is the one button that cannot be tapped, and it alone of the two
        // looked at carries the chosen mark.
        Assert.Equal((true, true, false), (group.BtnX1.Interactable, group.BtnRound.Interactable, group.BtnMax.Interactable));
        Assert.True(group.BtnMax.SceneObject.FindChild(UiUpgradeMultiplierGroup.ChosenName)!.ActiveSelf);
        Assert.False(group.BtnX1.SceneObject.FindChild(UiUpgradeMultiplierGroup.ChosenName)!.ActiveSelf);
    }

    [Fact]
    public void EachRegionKeepsItsOwnChoiceAndTheGroupHidesWhileTheRegionSleeps()
    {
        var f2 = SDFactory.Get("f2")!;
        var panel = ShowPanel();
        var group = panel.UiUpgradeMultiplierGroup;
        Tap("BtnMax");

        Tap(UiBuildingPanelView.TagName(f2));
        Step();
        Assert.False(group.GoContent.ActiveSelf, "the second region sleeps on a new game");

        // The goal is deposited while f2 is selected, then f1 and f2 are selected in turn, so the
        // group is checked after a fresh selection of a region that is awake.
        new GameDeveloper(Game).Deposit(f2.UnlockCon);
        Tap(UiBuildingPanelView.TagName(SDFactory.Get("f1")!));
        Tap(UiBuildingPanelView.TagName(f2));
        Step();
        Assert.True(group.GoContent.ActiveSelf);
        // Max was chosen for f1 only, so f2 still has the starting choice; going back below finds
        // Max again.
        Assert.Equal(EUpgradeMultiplier.X1, Game.UpgradeMultiplier);
        Assert.False(group.BtnX1.Interactable);

        Tap(UiBuildingPanelView.TagName(SDFactory.Get("f1")!));
        Step();
        Assert.Equal(EUpgradeMultiplier.Max, Game.UpgradeMultiplier);
        Assert.False(group.BtnMax.Interactable);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void TheMultiplierShowsFromItsPlanetOn(int planet, bool shown)
    {
        OnPlanet(planet);

        var panel = this.ShowMainTabs(IndexBuilding).BuildingPanel!;

        Assert.Equal(shown, panel.UiUpgradeMultiplierGroup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheCyclingButtonNamesTheChoiceInForceAndMovesToTheNextOnEachTap()
    {
        // The button is created on its own, without the panel, and needs only the game to read and
        // change the choice.
        var button = Create<UiUpgradeMultiplierButton>();
        button.SetupView(Game);
        Step();

        var seen = new List<string> { button.TextInfo.Value };
        for (var i = 0; i < 5; i++)
        {
            Tap(button);
            Step();
            seen.Add(button.TextInfo.Value);
        }

        // Six readings from five taps: the fifth tap wraps from Max to the first choice.
        Assert.Equal(["\u00D71", "\u00D710", "\u00D7100", "Next milestone", "Max", "\u00D71"], seen);
        SetLanguage("ru");
        // The wrap left the button on the first choice, so three taps bring it to the fourth name,
        // now in Russian.
        Tap(button);
        Tap(button);
        Tap(button);
        Step();
        Assert.Equal("До вехи", button.TextInfo.Value);
    }

    // The planet the multiplier opens on, where the second region still sleeps.
    private UiBuildingPanelView ShowPanel()
    {
        OnPlanet(Global.UNLOCK_LEVEL_FOR_UPGRADE_MULTI);
        return this.ShowMainTabs(IndexBuilding).BuildingPanel!;
    }

    private void OnPlanet(int level)
    {
        new GameDeveloper(Game).SetPlanetLevel(level);
        Game.EmitEvent(new EventDidPrestige());
    }
}
