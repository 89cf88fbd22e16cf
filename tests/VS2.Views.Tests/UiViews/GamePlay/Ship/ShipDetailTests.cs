/*
 * Checks the ship detail pop-up against the ship entity it is given, from its status line and buff
 * rows to the upgrade and its overlay. Most tests first put the ship in a state with Owned, Hold
 * or Send, then call Open, which waits until the pop-up has settled; only the first test goes
 * through the hangar cell. An upgrade changes the entity at once, while the pop-up keeps the old
 * level until the overlay has closed, so the upgrade test asserts at both moments and uses Overlay
 * to tell when the second has come.
 */
using System.Numerics;
using Engine.Ui.Layout;
using VS2.Common;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay.Ship;

/// <summary>The ship detail shows the ship's state and buffs, and upgrades it with the overlay that lifts the growing buff.</summary>
public sealed class ShipDetailTests : ShipFixture
{
    [Fact]
    public void ATapOnACellOpensTheDetailOfItsShip()
    {
        ShowPanel();

        Tap(Cell(First).BtnShipDetail);
        var detail = StepUntilShown<UiShipDetailPopView>();

        Assert.Same(Ship(First), detail.ShipInfo);
        Assert.Equal(Ship(First).Sd.Name, detail.TextTitle!.Value);
        Assert.Equal(Ship(First).Sd.Desc, detail.TextDesc.Value);
    }

    [Theory]
    [InlineData("docked")]
    [InlineData("away")]
    [InlineData("back")]
    public void TheStatusSaysWhetherTheShipIsDockedAwayOrBack(string state)
    {
        var ship = Owned(First);
        // Stays null for a docked ship; only the "away" text and the Finish of "back" read it.
        var expedition = state == "docked" ? null : Send(ship);
        if (state == "back")
        {
            Finish(expedition!);
        }

        var detail = Open(ship);

        Assert.Equal(state switch
        {
            "docked" => "SHIP_STATUS_IDLE".L(),
            "away" => "SHIP_STATUS_WORKING".L() + " " + Utils.FormatCd(expedition!.ExpProgress.LeftValue),
            _ => "SHIP_STATUS_COMPLETED".L(),
        }, detail.TextStatus.Value);
    }

    [Fact]
    public void WhileAwayTheStatusCountsDownEverySecondUntilTheShipIsBack()
    {
        var ship = Owned(First);
        var expedition = Send(ship);
        var detail = Open(ship);
        var before = detail.TextStatus.Value;

        // Slightly more than a second, so that the once-a-second refresh is sure to have run and
        // the text has to differ.
        Host.RunFor(1.05f);
        Assert.NotEqual(before, detail.TextStatus.Value);
        Assert.Equal("SHIP_STATUS_WORKING".L() + " " + Utils.FormatCd(expedition.ExpProgress.LeftValue), detail.TextStatus.Value);

        Finish(expedition);
        Assert.Equal("SHIP_STATUS_COMPLETED".L(), detail.TextStatus.Value);
        // The repeating refresh must have been cancelled once the ship is back, as there is
        // nothing left to count.
        Assert.False(detail.IsInvoking(detail.RefreshExpStatus));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OpeningTheDetailOfAnOwnedShipTakesItsNewMarkOff(bool owned, bool newAfter)
    {
        // A ship that is not owned keeps its mark even though its detail was opened; only the
        // owned one loses it.
        var ship = owned ? Owned("ship_002") : Ship("ship_002");
        Assert.True(ship.IsNew);

        Open(ship);

        Assert.Equal(newAfter, ship.IsNew);
    }

    [Fact]
    public void AShipAtItsTopLevelShowsThatInPlaceOfTheUpgrade()
    {
        // Level 10 is the top level of this ship, so the group with the upgrade gives way to the
        // one for the highest level.
        var detail = Open(Owned(First, 10));

        Assert.True(detail.GoGroupMaxLv.ActiveSelf);
        Assert.False(detail.GoGroupNormalLv.ActiveSelf);
    }

    // mat_01 is the only cost of ship 1 at level 1: 10 of it.
    [Theory]
    [InlineData(10, "10/10", true)]
    [InlineData(25, "25/10", true)]
    [InlineData(4, "<color=#FF6B6B>4</color>/10", false)]
    public void EachCostShowsWhatIsHeldOverWhatIsNeededAndTheButtonFollows(double held, string text, bool interactable)
    {
        Hold("mat_01", held);

        var detail = Open(Owned(First));

        var cell = Assert.Single(CostCells(detail));
        Assert.Equal(text, cell.TextAmount.Value);
        Assert.Equal(SpriteHelper.SpriteRIcon(SDR.Get("mat_01")!), cell.ImgIcon.Sprite);
        Assert.Equal(interactable, detail.BtnUpgrade.Interactable);
    }

    // Ship 1 at level 1: its speed grows at the next level, its material bonus opens at level 4.
    // Ship 4 at level 5: its extra coil stays one at every level.
    [Theory]
    [InlineData(First, 1, 0, "highlight")]
    [InlineData(First, 1, 1, "locked")]
    [InlineData("ship_004", 5, 1, "normal")]
    public void ABuffRowIsLitWhileItGrowsAndDimWhileTheShipHasNotReachedIt(string key, int level, int index, string look)
    {
        var ship = Owned(key, level);
        var detail = Open(ship);

        var row = index == 0 ? detail.Buff1 : detail.Buff2;
        var expected = look switch
        {
            "highlight" => row.SprBgHighLight,
            "locked" => row.SprBgLocked,
            _ => row.SprBgNormal,
        };
        // Sprite and colour are compared together, because a row's look is made of both.
        Assert.Equal((expected.Sprite, expected.Color), (row.ImgBg.Sprite!, row.ImgBg.Color));
        Assert.Equal(look == "highlight", row.GoGroupNextBuff.ActiveSelf);
        Assert.Equal(ship.GetBuff(index).CurValueDesc(), row.TextBuffDesc.Value);
        if (look == "highlight")
        {
            Assert.Equal(ship.GetBuff(index).NextLvValueDesc(), row.TextNextBuff.Value);
        }
    }

    [Fact]
    public void AnUpgradePaysFliesEachCostIntoTheGrowingBuffAndThenShowsTheNextLevel()
    {
        var ship = Owned("ship_005", 6);
        // Exactly the cost is held, so each material must be at 0 after the upgrade and the button
        // cannot come back on for the next level.
        HoldUpgradeCost(ship);
        var detail = Open(ship);
        var flights = new List<EventShowFlyingRes>();
        Game.AddListener<EventShowFlyingRes>(flights.Add);
        var costs = CostCells(detail);
        // The places are read before the tap, while the pop-up is still as it was opened. The
        // flights have to start from these icons, in the order of the costs.
        var starts = costs.Select(c => Centre(c.ImgIcon.RectTransform)).ToList();
        var target = Centre((RectTransform)detail.Buff1.Transform);

        Tap(detail.BtnUpgrade);

        Assert.Equal(7, ship.Level);
        Assert.All(costs, c => Assert.Equal(0, Game.GetOrCreateItem(c.Cost!.K).V));
        Assert.Equal(costs.Select(c => c.Cost!.K), flights.Select(f => f.Res.Key));
        Assert.Equal(starts, flights.Select(f => f.SpawnPos));
        Assert.All(flights, f => Assert.Equal((target, 5.0), (f.DestPos, f.Amount)));
        Assert.False(detail.BtnUpgrade.Interactable);
        // The entity is already at level 7 here, but the text must wait for the overlay and still
        // says 6.
        Assert.Equal("Lv6", detail.TextLv.Value);

        StepUntil(() => Overlay() is null, "the overlay closing");

        Assert.Equal("Lv7", detail.TextLv.Value);
        Assert.Equal(ship.GetBuff(0).CurValueDesc(), detail.Buff1.TextBuffDesc.Value);
        Assert.False(detail.BtnUpgrade.Interactable);
    }

    [Fact]
    public void ThePopUpClosedDuringTheUpgradeOverlayIsCalledNoMore()
    {
        var ship = Owned(First);
        HoldUpgradeCost(ship);
        var detail = Open(ship);
        // The overlay at its own length, so it plays on after the pop-up has gone.
        ViewClipTiming.Current.FixedLength = null;
        Tap(detail.BtnUpgrade);
        Step();

        // The pop-up goes while the overlay is still playing. Running the overlay to its end
        // afterwards shows that its closing no longer reaches the destroyed pop-up.
        AssertClosedLeavingNothingBehind(detail, PressBack);
        Assert.NotNull(Overlay());
        StepUntil(() => Overlay() is null, "the overlay closing");
    }

    [Fact]
    public void ARefusedUpgradeChangesNothingOnScreen()
    {
        var detail = Open(Owned(First, 10));
        var level = detail.TextLv.Value;

        // Posted directly, because at the top level the pop-up does not show the group with the
        // upgrade.
        Game.PostCommand(new VS2.Feature.Ship.CommandShipUpgrade(detail.ShipInfo!));
        Step(ClipFrames + 2);

        Assert.Null(Overlay());
        Assert.Equal(level, detail.TextLv.Value);
    }

    private UiShipDetailPopView Open(VS2.Feature.Ship.ShipEntity ship)
    {
        // The ship is bound before the pop-up goes on the scene, and the wait lets the opening
        // finish, so that positions read by the tests no longer move.
        var detail = ZanView.CreateInstance<UiShipDetailPopView>();
        detail.SetupView(Game, ship);
        Scene.PopOutView(detail);
        StepUntilSettled(detail.SceneObject);
        return detail;
    }

    private static List<UiShipUpgradeCostListCellView> CostCells(UiShipDetailPopView detail) =>
        [.. detail.UpgradeCostList.CellObjects.Select(c => c.GetComponent<UiShipUpgradeCostListCellView>()!)];

    /// <summary>
    /// The rectangle's centre is flat; a depth of 0 makes it comparable with the positions in the
    /// flying resource events.
    /// </summary>
    private static Vector3 Centre(RectTransform rect) => new(rect.WorldRect.Center, 0f);

    private static UiShipUpgradeAniView? Overlay()
    {
        var found = new List<UiShipUpgradeAniView>();
        // The search covers the loop's roots and not just the pop-up, since the overlay can
        // outlive it.
        foreach (var root in Engine.Hosting.EngineLoop.Current.Roots)
        {
            root.GetComponentsInChildren(found);
        }

        // A destroyed view may still be found in the tree, so it is passed over. Null means that
        // no overlay is playing, which is what the waits in the tests look for.
        return found.Find(view => !view.IsDestroyed);
    }
}
