/*
 * Checks the hangar panel's cells against the ships, from locked through docked to away and back.
 * The fixture has already put the game on the planet where the hangar opens, with ship_001 in the
 * fleet. Tests set a ship's state with Owned, Send or Finish, show the panel, and look a cell up
 * by its ship's key. Cell and Order read the Panel, so ShowPanel has to run before them. Where
 * state is written directly, the test also emits the matching event, or shows the panel only
 * afterwards.
 */
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Prestige;
using VS2.Feature.Ship;
using VS2.Feature.Stats;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Services.Localization;

namespace VS2.Views.Tests.UiViews.GamePlay.Ship;

/// <summary>The hangar lists the fleet in order and each cell shows its ship's way into the fleet, level, buffs and expedition.</summary>
public sealed class ShipListTests : ShipFixture
{
    [Fact]
    public void OwnedShipsComeFirstInTheOrderTheyJoinedAndAJoiningShipRebuildsTheList()
    {
        ShowPanel();
        Assert.Equal(["ship_001", "ship_002", "ship_003", "ship_004", "ship_005"], Order());

        Ship("ship_004").IsOwned = true;
        // A joining time far in the future, so that ship_005, unlocked by the command at the
        // present time, must come before ship_004 although its key is higher.
        Ship("ship_004").OwnedTime = long.MaxValue / 2;
        Game.PostCommand(new CommandShipUnlock(Ship("ship_005")));
        Step();

        Assert.Equal(["ship_001", "ship_005", "ship_004", "ship_002", "ship_003"], Order());
    }

    // Ship 2 joins after 10 videos, ship 4 on planet 35; ships 3 and 5 are bought in the shop.
    [Theory]
    [InlineData("ship_002", "Watch 10 videos to call it in (0/10)")]
    [InlineData("ship_004", "Joins the fleet on planet 35 (15/35)")]
    [InlineData("ship_003", null)]
    [InlineData("ship_005", null)]
    public void ALockedShipShowsItsConditionOrTheWayToTheShop(string key, string? condition)
    {
        ShowPanel();
        var cell = Cell(key);

        Assert.True(cell.GoGroupLocked.ActiveSelf);
        Assert.False(cell.GoGroupOwned.ActiveSelf);
        // The condition and the shop button exclude each other: a null condition stands for a ship
        // that is bought, and its cell shows only the button.
        Assert.Equal(condition is not null, cell.TextUnlockCondition.SceneObject.ActiveSelf);
        Assert.Equal(condition is null, cell.BtnGoShop.SceneObject.ActiveSelf);
        if (condition is not null)
        {
            Assert.Equal(condition, cell.TextUnlockCondition.Value);
        }
    }

    [Fact]
    public void TheCountsFollowTheVideosWatchedAndThePlanetsCreated()
    {
        ShowPanel();
        // Setting the counter is followed by its event, and the planet change below by its own. No
        // step comes before the assertions, so the cells must update while the events are handled.
        Game.WatchAdTimes = 3;
        Game.EmitEvent(new EventStatsWatchAdTimesChanged());
        new GameDeveloper(Game).SetPlanetLevel(16);
        Game.EmitEvent(new EventDidPrestige());

        Assert.Equal("Watch 10 videos to call it in (3/10)", Cell("ship_002").TextUnlockCondition.Value);
        Assert.Equal("Joins the fleet on planet 35 (16/35)", Cell("ship_004").TextUnlockCondition.Value);
    }

    [Fact]
    public void TheShopButtonTakesThePlayerToTheShipsOfTheShop()
    {
        ShowPanel();
        var asked = new List<SDShop.EType>();
        // Keeps what each request asks for, so the assertion covers both that there was exactly
        // one and that it named the ships.
        Game.AddListener<EventUiGoShop>(e => asked.Add(e.Param));

        Tap(Cell("ship_003").BtnGoShop);

        Assert.Equal([SDShop.EType.SHIP], asked);
    }

    // Ship 1 has one buff until level 4; ship 2 has a second from level 3.
    [Theory]
    [InlineData(First, 1, "Lv1", false, 1)]
    [InlineData(First, 4, "Lv4", false, 2)]
    [InlineData(First, 10, null, true, 2)]
    [InlineData("ship_002", 2, "Lv2", false, 1)]
    public void ADockedShipShowsItsLevelAndTheBuffsItHas(string key, int level, string? lv, bool top, int buffs)
    {
        Owned(key, level);
        ShowPanel();
        var cell = Cell(key);

        Assert.True(cell.GoGroupIdle.ActiveSelf);
        Assert.False(cell.GoGroupExploring.ActiveSelf);
        Assert.Equal((!top, top), (cell.GoLvGroupNormal.ActiveSelf, cell.GoLvGroupMax.ActiveSelf));
        // At the top level the plain level group is hidden, so there is no level text to compare.
        if (lv is not null)
        {
            Assert.Equal(lv, cell.TextLv.Value);
        }

        // Each visible buff row counts one: ship 1 shows 1 + 0 at level 1 and 1 + 1 at level 4.
        Assert.Equal(buffs, (cell.UiBuff1.SceneObject.ActiveSelf ? 1 : 0) + (cell.UiBuff2.SceneObject.ActiveSelf ? 1 : 0));
        Assert.Equal(Ship(key).GetBuff(0).CurValueDesc(), cell.UiBuff1.TextBuffDesc.Value);
    }

    [Fact]
    public void AShipAwayShowsItsTimeLeftUntilItIsBackAndThenItsClaimButton()
    {
        var ship = Owned(First);
        ShowPanel();
        var expedition = Send(ship);
        Step();
        var cell = Cell(First);

        Assert.True(cell.GoGroupExploring.ActiveSelf);
        Assert.Equal("TEXT_IN_EXPEDITION".L() + " " + Utils.FormatCd(expedition.ExpProgress.LeftValue), cell.TextExpStatus.Value);
        // In order: the button to speed up, the button to claim, and the progress look for a
        // claim. The first gives way to the other two when the ship is back.
        Assert.Equal((true, false, false), (cell.BtnExploreAcc.SceneObject.ActiveSelf, cell.BtnExploreClaim.SceneObject.ActiveSelf, cell.GoCanClaimProgress.ActiveSelf));
        Assert.Equal(SpriteHelper.SpritePlanetIcon(expedition.Planet), cell.ImgPlanetIcon.Sprite);

        Finish(expedition);
        // Finish has already stepped three times; these further steps come before the bar has to
        // be completely full.
        Step(12);

        Assert.Equal("TEXT_EXPEDITION_FINISHED".L(), cell.TextExpStatus.Value);
        Assert.Equal((false, true, true), (cell.BtnExploreAcc.SceneObject.ActiveSelf, cell.BtnExploreClaim.SceneObject.ActiveSelf, cell.GoCanClaimProgress.ActiveSelf));
        Assert.Equal(1f, cell.UiExpProgressBar.Progress);

        Game.PostCommand(new VS2.Feature.Expedition.CommandExpClaim(expedition));
        // Asserted without a step, so the cell has to return to its docked look within the claim
        // command itself.
        Assert.True(cell.GoGroupIdle.ActiveSelf);
        Assert.False(cell.GoGroupExploring.ActiveSelf);
    }

    [Fact]
    public void TheTimeLeftCountsDownOnceASecond()
    {
        var ship = Owned(First);
        ShowPanel();
        var expedition = Send(ship);
        Step();
        var cell = Cell(First);
        var left = expedition.ExpProgress.LeftValue;

        // Two seconds and a little more, so that the second refresh has happened as well. The drop
        // in time left is checked as a range, because the loop moves in frames and need not hit 2
        // exactly.
        Host.RunFor(2.05f);

        Assert.Equal("TEXT_IN_EXPEDITION".L() + " " + Utils.FormatCd(expedition.ExpProgress.LeftValue), cell.TextExpStatus.Value);
        Assert.InRange(left - expedition.ExpProgress.LeftValue, 1.9, 2.1);
    }

    // The badge of the ship: Upgradable while an upgrade is affordable, else New on a new ship, else none.
    [Theory]
    [InlineData(true, true, EBadgeType.Upgradable)]
    [InlineData(false, true, EBadgeType.New)]
    [InlineData(true, false, EBadgeType.Upgradable)]
    [InlineData(false, false, null)]
    public void TheCellBadgeSaysFirstThatTheShipCanUpgradeThenThatItIsNew(bool affordable, bool isNew, EBadgeType? badge)
    {
        var ship = Owned(First);
        // Set in both cases, so the test does not depend on how a new game marks its first ship.
        // With both conditions true, Upgradable must win.
        ship.IsNew = isNew;
        if (affordable)
        {
            HoldUpgradeCost(ship);
        }

        ShowPanel();
        Step(12);

        // Badges are looked up by the transform they hang on. No entry means no badge, which
        // becomes null to match the last case.
        var shown = UiBadge.DictBadges.TryGetValue(Cell(First).TranIconBg, out var found) ? found.BadgeType : (EBadgeType?)null;
        Assert.Equal(badge, shown);
    }

    [Fact]
    public void TheCellFollowsTheLanguage()
    {
        ShowPanel();
        // The panel is already open when the language changes, so the existing cells must replace
        // their texts. The name is read from the definition only after the change, and the count
        // has to survive in the new sentence.
        SetLanguage("ru");

        Assert.Equal(Ship(First).Sd.Name, Cell(First).TextName.Value);
        Assert.Equal("Посмотрите 10 видео, чтобы вызвать его (0/10)", Cell("ship_002").TextUnlockCondition.Value);
    }

    /// <summary>
    /// Reads the panel's cells afresh on each call, so it also holds after the list has been
    /// rebuilt.
    /// </summary>
    private List<string> Order() => [.. Panel.Cells.Select(cell => cell.Ship!.Id)];
}
