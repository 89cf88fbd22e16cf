/*
 * Puts a building in a known state, shows its list and checks what the cell displays or which
 * commands its buttons post. Most tests set level, money or cycle before ShowList, so that the
 * cell starts from that state; the prestige and collect tests change the game afterwards and check
 * that the cell follows. A new multiplier is posted as a command and given a few frames before the
 * cell is read. Expected prices and amounts are worked out from the game and put through the same
 * formatters, so the tests hold when the tables change.
 */
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Building;
using VS2.Feature.Prestige;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Building;
using ZanKit.Events;

namespace VS2.Views.Tests.UiViews.GamePlay.Building;

/// <summary>A building cell shows its building's state, its cycle and its prices, and its buttons post what a player asked for.</summary>
public sealed class BuildingCellTests : BuildingListFixture
{
    // A new game on planet 1: bd.a.04 opens on planet 2; bd.b.01, opened here, is the first of its region.
    [Theory]
    [InlineData("bd.a.04", 0, "locked", "Unlocks on planet 2")]
    [InlineData("bd.a.02", 0, "priced", "+1 Lv")]
    [InlineData("bd.b.01", 0, "free", "+1 Lv")]
    [InlineData("bd.a.01", 5, "levelled", "Lv. 5")]
    public void TheCellShowsTheGroupOfItsBuildingsState(string key, int level, string state, string text)
    {
        Built(key, level);
        OpenIfFirstOfItsRegion(key);
        // The list is chosen by the building's own factory, because bd.b.01 belongs to another
        // region than the bd.a buildings.
        ShowList(Building(key).Sd.Factory);
        var cell = Cell(key);

        var shown = (cell.GoGroupLocked.ActiveSelf, cell.GoGroupLv0.ActiveSelf, cell.GoGroupNormalLv.ActiveSelf);
        // Just one of the three groups may be on. A priced and a free building share the level 0
        // group and are told apart further down.
        Assert.Equal(state switch
        {
            "locked" => (true, false, false),
            "levelled" => (false, false, true),
            _ => (false, true, false),
        }, shown);
        var written = state switch
        {
            "locked" => cell.TextUnlockLv.Value,
            "levelled" => cell.TextLv.Value,
            _ => cell.TextLv0UpgradeInfo.Value,
        };
        Assert.Equal(text, written);
        if (state is "priced" or "free")
        {
            Assert.Equal((state == "free", state == "priced"), (cell.GoFree.ActiveSelf, cell.GoGroupUnlockInfo.ActiveSelf));
        }
    }

    // Owned as a share of the first level's price, and the bar; a free first level is always covered.
    [Theory]
    [InlineData("bd.a.02", 0.25, 0.25f)]
    [InlineData("bd.a.02", 3.0, 1f)]
    [InlineData("bd.b.01", 0.0, 1f)]
    public void TheUnlockBarShowsWhatIsOwnedOfTheFirstLevelsPrice(string key, double share, float bar)
    {
        OpenIfFirstOfItsRegion(key);
        // Owning is set as a share of this price: 0.25 gives a quarter of it and a quarter of the
        // bar, 3.0 gives three times as much and a bar that stops at 1. For the free building the
        // share is 0 and the bar is still full.
        var price = Building(key).GetUpgradePrice(1, true)[0];
        new GameDeveloper(Game).SetAmount(price.K, price.V * share);
        ShowList(Building(key).Sd.Factory);

        var progress = Cell(key).UnlockProgress;
        // The image's fill is not compared with the progress directly: GetRealPercent turns the
        // progress into the fill that the bar uses for it.
        Assert.Equal(progress.GetRealPercent(bar), progress.GetComponent<Image>()!.FillAmount, 0.0001f);
    }

    [Fact]
    public void AfterAPrestigeALevelZeroCellAsksTheFirstLevelsPriceOfTheNewPlanet()
    {
        // Starts at level 30, so that the fall back to level 0 shows that the prestige took place.
        Built("bd.a.02", 30);
        ShowList();
        var prestige = Game.GetPrestige();
        // Fills the progress to its total, so that the prestige is due when the command is posted.
        prestige.ProgressValue = prestige.ProgressTotalValue;

        Game.PostCommand(new CommandPrestige());
        Step(2);

        var cell = Cell("bd.a.02");
        // Read after the prestige, so it is the price on the new planet; a cell still showing the
        // old one would fail.
        var price = Building("bd.a.02").GetUpgradePrice(1, true)[0];
        Assert.True(cell.GoGroupLv0.ActiveSelf, "the building is back at level 0");
        Assert.Equal(Utils.FormatIntAmount(price.V), cell.UiUnlockedCostAmount.TextAmount.Value);
        var owned = Game.GetOrCreateItem(price.K).V;
        // Capped at 1: owning 30 of a price of 120 gives 0.25, owning 200 gives 1.
        Assert.Equal((float)Math.Min(1, owned / price.V), cell.UnlockProgress.Progress, 0.0001f);
    }

    // Cycle seconds against the shortest cycle shown as one (0.5 s): at or below it the cell shows a rate instead of a countdown.
    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, true)]
    [InlineData(3f, false)]
    public void AShortCycleShowsItsRateAndALongerOneItsCountdown(float seconds, bool continuous)
    {
        Built("bd.a.01", 1);
        var building = Building("bd.a.01");
        building.ProductionTime = seconds;
        building.Progress.Value = 0;
        ShowList();
        var cell = Cell("bd.a.01");
        Step(32);

        Assert.Equal((continuous, !continuous), (cell.GoProgressContinuous.ActiveSelf, cell.TextCd.SceneObject.ActiveSelf));
        Assert.Equal(continuous, cell.UiProductAmount.ShowAsSpeed);
        // The rate is one cycle's output divided by its seconds: an output of 4 every 0.25 seconds
        // reads as 16 a second. The countdown is the cycle's total less what has passed, read now
        // because the cycle has moved on during the steps.
        var expected = continuous
            ? Utils.FormatIntAmountSpeed(building.Production().V / seconds)
            : Utils.FormatCd(building.Progress.TotalValue - building.Progress.Value);
        Assert.Equal(expected, continuous ? cell.UiProductAmount.TextAmount.Value : cell.TextCd.Value);
    }

    // The multiplier, the product owned as a share of the price of ten levels, and what the button offers.
    [Theory]
    [InlineData(EUpgradeMultiplier.X1, 2.0, 1, true)]
    [InlineData(EUpgradeMultiplier.X10, 2.0, 10, true)]
    [InlineData(EUpgradeMultiplier.X10, 0.5, 10, false)]
    [InlineData(EUpgradeMultiplier.Max, 0.0, 1, false)]
    public void TheUpgradeButtonOffersTheLevelsOfTheMultiplierAtTheirPrice(EUpgradeMultiplier multiplier, double shareOfTen, int levels, bool enabled)
    {
        Built("bd.a.01", 3);
        var price = Building("bd.a.01").GetUpgradePrice(10, true)[0];
        // Money is set against the price of ten levels, whatever the multiplier. Half of it leaves
        // X10 still offering ten levels with the button off, and with nothing owned Max falls back
        // to one level, also off.
        new GameDeveloper(Game).SetAmount(price.K, price.V * shareOfTen);
        ShowList();
        Game.PostCommand(new CommandChangeUpgradeMultiplier(multiplier));
        Step(3);

        var cell = Cell("bd.a.01");
        Assert.Equal($"+{levels} Lv", cell.TextUpgradeLv.Value);
        Assert.Equal(Utils.FormatIntAmount(Price("bd.a.01", levels)), cell.TextUpgradeCost.Value);
        Assert.Equal(enabled, cell.BtnUpgrade.Interactable);
    }

    // Level before, the multiplier's levels and the boost that shows, if any: 10, 25, 50 and 75 double the output, 100 triples it.
    [Theory]
    [InlineData(0, EUpgradeMultiplier.X1, null)]
    [InlineData(3, EUpgradeMultiplier.X1, null)]
    [InlineData(9, EUpgradeMultiplier.X1, "×2")]
    [InlineData(24, EUpgradeMultiplier.X100, "×24")]
    public void ATappedUpgradeBuysTheLevelsAndShowsTheBoostItCrossed(int level, EUpgradeMultiplier multiplier, string? boost)
    {
        Built("bd.a.01", level);
        // Far more than the levels cost, so that money does not limit the purchase.
        new GameDeveloper(Game).SetAmount("R1", 1e30);
        ShowList();
        Game.PostCommand(new CommandChangeUpgradeMultiplier(multiplier));
        Step(3);
        // The multiplier's number is its count of levels: 24 with X100 gives 124. That crosses 25,
        // 50, 75 and 100, so the boost shown is 2 × 2 × 2 × 3 = 24.
        var target = level + (int)multiplier;

        // A building at level 0 is bought with the unlock button, a levelled one with the upgrade
        // button.
        Tap(Control("bd.a.01", level == 0 ? "BtnUnlock" : "BtnUpgrade"));
        Step();

        Assert.Equal(target, Building("bd.a.01").Level);
        Assert.Equal($"Lv. {target}", Cell("bd.a.01").TextLv.Value);
        var rising = Cell("bd.a.01").SceneObject.GetComponentInChildren<UiBuildingBoostAniView>();
        // With no boost crossed there is no rising view, and the null it gives matches the null of
        // the row.
        Assert.Equal(boost, rising?.TextBoostValue.Value);
        Step(ClipFrames + 2);
        Assert.Null(Cell("bd.a.01").SceneObject.GetComponentInChildren<UiBuildingBoostAniView>());
    }

    [Fact]
    public void CollectingSendsTheCommandThenTheFlightAndScienceSendsItsFlightWithTheAmountFirst()
    {
        Built("bd.a.01", 2);
        var building = Building("bd.a.01");
        building.SCIAmount = 7;
        ShowList();
        // Gives the cycle time to finish; the check below makes sure that it did before anything
        // is tapped.
        Step(80);
        Assert.True(building.IsCollectible, "a finished cycle waits for a tap");
        var heard = new List<string>();
        Game.AddListener<CommandBuildingCollectRes>(_ => heard.Add("collect"));
        Game.AddListener<EventUiCollectEnergyBubble>(e => heard.Add($"energy flies {e.Snu.K}"));
        Game.AddListener<EventUiCollectHudResWithPos>(e => heard.Add($"science flies {e.Amount}"));
        // Reads the amount at the moment the command is heard. The 7 in both lines shows that the
        // flight was sent, and the command heard, before the science was set to zero.
        Game.AddListener<CommandBuildingCollectSci>(_ => heard.Add($"collect science, {building.SCIAmount} held"));

        Tap(Control("bd.a.01", "BtnCollect"));
        Tap(Control("bd.a.01", "BtnCollectSci"));
        Step(2);

        Assert.Equal(["collect", "energy flies R1", "science flies 7", "collect science, 7 held"], heard);
        Assert.Equal(0, building.SCIAmount);
        Assert.False(Cell("bd.a.01").UiCollectSciBubble.SceneObject.ActiveSelf, "the science bubble is gone");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABuildingThatCollectsByItselfNeverShowsTheCollectBubbleButStillItsScience(bool auto)
    {
        Built("bd.a.01", 2);
        var building = Building("bd.a.01");
        ShowList();
        Step(40);
        // The flags are set by hand after the list has run for a while, so the cell has one frame
        // to follow them. With auto on, the expected pair is (false, true): no product bubble, but
        // the science one.
        building.IsAutoCollectEnabled = auto;
        building.IsCollectible = true;
        building.SCIAmount = 3;
        Step();

        var cell = Cell("bd.a.01");
        Assert.Equal((!auto, true), (cell.UiCollectResBubble.SceneObject.ActiveSelf, cell.UiCollectSciBubble.SceneObject.ActiveSelf));
        Assert.Equal("3", cell.TextSciAmount.Value);
    }

    private void OpenIfFirstOfItsRegion(string key)
    {
        // Opens just the first building of a region. The others keep their state, so bd.a.04 is
        // still locked when its row is checked.
        if (Building(key).IsFirstBuilding4Factory)
        {
            Building(key).Unlocked = true;
        }
    }
}
