/*
 * Follows the expedition detail through its three states: planned, under way and back. A planned
 * trip is an ExpeditionInfo built directly and not yet known to the game, whereas Send starts one
 * and Finish brings it back. OpenDetail shows the pop-up for a given trip, while the tests that
 * begin with ShowPanel reach it through the buttons of the ship's hangar cell. Each state is
 * recognised by which one of the go button, the claim button and the exploring group is active.
 */
using VS2.Common;
using VS2.Feature.Expedition;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Expedition;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Services.Localization;

namespace VS2.Views.Tests.UiViews.GamePlay.Expedition;

/// <summary>The expedition detail shows a trip planned, under way or back, starts it and claims what it brought.</summary>
public sealed class ExpeditionDetailTests : ExpeditionFixture
{
    [Fact]
    public void APlannedTripShowsThePlanetsLengthItsLootAndTheShipsBuffsAndGoesWithTheShortenedLength()
    {
        var ship = Owned("ship_005", 6);
        var expedition = new ExpeditionInfo(ship, SDPlanet.GetByLevel(3), null, Game.Clock);

        var detail = OpenDetail(expedition);

        Assert.Equal(ship.Sd.Name + "-" + expedition.Planet.Name, detail.TextTitle!.Value);
        Assert.Equal("TEXT_EXP_NOT_STSART".L() + " " + Utils.FormatCd(expedition.Planet.ExpeditionDuration), detail.TextExpStatus.Value);
        Assert.Equal(Utils.FormatCd(expedition.RealDuration), detail.TextRealDuration.Value);
        // Without a real difference between the two lengths, the checks above could not tell which
        // of them each text shows.
        Assert.True(expedition.RealDuration < expedition.Planet.ExpeditionDuration);
        Assert.Equal((true, false, false), (detail.BtnGoExp.SceneObject.ActiveSelf, detail.BtnClaim.SceneObject.ActiveSelf, detail.GoGroupExploring.ActiveSelf));
        Assert.Equal(expedition.Planet.AryLootRes.Count, detail.PreviewRewardsList.CellObjects.Count);
        Assert.False(detail.RewardsList.SceneObject.ActiveSelf);
        // Only unlocked buffs whose key starts with "explore_" are expected, and their order
        // counts because the descriptions are compared as sequences.
        var buffs = ship.Buffs.Where(b => !b.IsLocked && b.BuffAttr.Key.StartsWith("explore_", StringComparison.Ordinal)).ToList();
        Assert.Equal(buffs.Select(b => b.CurValueDesc()),
            detail.PreviewShipBuffList.CellObjects.Select(c => c.GetComponent<UiShipCurBuffCell>()!.TextBuffDesc.Value));
        Assert.Equal("TEXT_EXP_SHIP_EXTRA_BUFF".L(), detail.TextExtraRewardTitle.Value);
    }

    // Ship 2's only buff until level 3 boosts production, not expeditions.
    [Fact]
    public void AShipWithoutExpeditionBuffsShowsNoShipGroup()
    {
        var detail = OpenDetail(new ExpeditionInfo(Owned("ship_002"), SDPlanet.GetByLevel(2), null, Game.Clock));

        Assert.False(detail.GoGroupExtraRewards.ActiveSelf);
        Assert.False(detail.GoGroupExtraBottomEmpty.ActiveSelf);
    }

    [Fact]
    public void FromTheHangarAPlanetsGoOpensThePlannedTripWhoseGoStartsItAndClosesPickerAndDetail()
    {
        ShowPanel();
        Tap(Cell(First).BtnGoExplore);
        var picker = StepUntilShown<UiExpSelectPlanetPopView>();
        var cell = picker.Cells[0];
        Tap(cell.BtnGoExp);
        var detail = StepUntilShown<UiExpDetailPopView>();
        // Opening the planned trip must not start it; the game learns of it only from the tap on
        // the detail's own button.
        Assert.False(Game.DictExpeditions.ContainsKey(First));

        Tap(detail.BtnGoExp);
        Step(2);

        // The very object the detail was showing becomes the running expedition, not a copy made
        // at the start.
        Assert.Same(detail.ExpInfo, Game.DictExpeditions[First]);
        Assert.Same(cell.Planet, detail.ExpInfo!.Planet);
        Assert.True(picker.IsDestroyed);
        Assert.True(detail.IsDestroyed);
        Assert.True(Cell(First).GoGroupExploring.ActiveSelf);
    }

    [Fact]
    public void ATripUnderWayShowsItsTimeLeftItsBarAndThePriceOfFinishingNow()
    {
        var expedition = Send(Pathfinder, 5);
        // Moves the trip on before the detail opens, so the time left and the bar are not checked
        // at their starting values only.
        Host.RunFor(30f);

        var detail = OpenDetail(expedition);

        var progress = expedition.ExpProgress;
        Assert.Equal("TEXT_IN_EXPEDITION".L() + " " + Utils.FormatCd(progress.LeftValue), detail.TextExpStatus.Value);
        Assert.Equal((false, false, true), (detail.BtnGoExp.SceneObject.ActiveSelf, detail.BtnClaim.SceneObject.ActiveSelf, detail.GoGroupExploring.ActiveSelf));
        Assert.True(detail.UiExpProgressBar.SceneObject.ActiveSelf);
        Assert.False(detail.GoCompleteProgressBar.ActiveSelf);
        // Compared to three decimals, as the bar's progress and the computed percentage need not
        // match to the last digit.
        Assert.Equal(progress.Percentage, detail.UiExpProgressBar.Progress, 3);
        Assert.Equal(Utils.FormatIntAmount(expedition.Cost4FinishNow), detail.TextCompleteCost.Value);
    }

    [Fact]
    public void TheCellsSpeedUpAndClaimButtonsOpenTheShipsExpedition()
    {
        var expedition = Send(Pathfinder, 2);
        ShowPanel();

        Tap(Cell(First).BtnExploreAcc);
        Assert.Same(expedition, StepUntilShown<UiExpDetailPopView>().ExpInfo);
        PressBack();
        // Lets the closing play out, so the second wait below cannot be met by the pop-up that was
        // just dismissed.
        Step(ClipFrames + 2);
        Finish(expedition);
        // Gives the hangar cell time to notice the trip's end and offer its claim button.
        Step(12);
        Tap(Cell(First).BtnExploreClaim);

        Assert.Same(expedition, StepUntilShown<UiExpDetailPopView>().ExpInfo);
    }

    [Fact]
    public void ATripBackShowsWhatItBroughtAndTheClaimPaysItShowsTheRewardsAndCloses()
    {
        var expedition = Send(Owned("ship_003", 5), 4);
        var detail = OpenDetail(expedition);
        // The trip ends while the detail is already open, so the assertions below check that a
        // shown pop-up changes state by itself.
        Finish(expedition);

        Assert.Equal("TEXT_EXPEDITION_FINISHED".L(), detail.TextExpStatus.Value);
        Assert.Equal((false, true, false), (detail.BtnGoExp.SceneObject.ActiveSelf, detail.BtnClaim.SceneObject.ActiveSelf, detail.GoGroupExploring.ActiveSelf));
        Assert.True(detail.GoCompleteProgressBar.ActiveSelf);
        Assert.Equal(expedition.PlanetRewards.Count, detail.RewardsList.CellObjects.Count);
        Assert.Equal(expedition.ShipExtraRewards.Count > 0, detail.GoGroupExtraRewards.ActiveSelf);
        Assert.Equal(expedition.ShipExtraRewards.Count, detail.ExtraRewardsList.CellObjects.Count);
        // ToList reads the amounts now; a lazy query would run only after the claim and count the
        // rewards twice.
        var held = expedition.TotalRewards.Select(r => Game.GetOrCreateItem(r.K).V).ToList();

        Tap(detail.BtnClaim);
        var rewards = StepUntilShown<UiRewardsAmountPopupView>();

        Assert.True(detail.IsDestroyed);
        Assert.Equal("TEXT_EXP_REWARDS".L(), rewards.TextTitle!.Value);
        // Each resource must have grown by its own reward. This relies on a resource occurring
        // once in TotalRewards: with 5 held and rewards of 2 and 3 of the same kind, it would
        // expect 7 and 8 but find 10.
        Assert.Equal(expedition.TotalRewards.Select((r, i) => held[i] + r.V), expedition.TotalRewards.Select(r => Game.GetOrCreateItem(r.K).V));
        Assert.False(Game.DictExpeditions.ContainsKey("ship_003"));
    }

    // Ship 3 brings extra fuel; ship 2 at level 1 has no extra loot.
    [Theory]
    [InlineData("ship_003", true)]
    [InlineData("ship_002", false)]
    public void TheShipsExtraLootShowsOnlyWhenTheShipAddedSome(string key, bool extras)
    {
        var expedition = Send(Owned(key), 6);
        // Finished before the detail opens, so here the pop-up is built straight in its claim
        // state.
        Finish(expedition);

        var detail = OpenDetail(expedition);

        // Checks the trip's own data first, so a change in the ship's buffs shows up here and not
        // as a failure of the view.
        Assert.Equal(extras, expedition.ShipExtraRewards.Count > 0);
        Assert.Equal(extras, detail.GoGroupExtraRewards.ActiveSelf);
        if (extras)
        {
            Assert.Equal("TEXT_EXP_SHIP_EXTRA_REWARDS".L(), detail.TextExtraRewardTitle.Value);
        }
    }
}
