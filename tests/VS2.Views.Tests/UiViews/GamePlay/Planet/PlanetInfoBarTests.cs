/*
 * Tests the planet strip together with the world it steers, so most checks look at both the model
 * on show and the strip's texts. OnPlanet must come first in the tests that use the controller: it
 * sets the level, builds the world and then the interface. After each arrow or swipe AssertOnShow
 * waits out the transition and compares world and strip with the same planet, while
 * AssertBackOnTheCurrentPlanet checks the state after the map closes. Events are recorded where a
 * test must show that no switch was asked for.
 */
using System.Numerics;
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.Tests.World;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Planet;

namespace VS2.Views.Tests.UiViews.GamePlay.Planet;

/// <summary>
/// The planet strip with the world and the interface around it: the map opens on the planet before the current
/// one, the arrows and swipes move the world and the strip to the same planet, and going on from the last planet
/// made brings the planet being built back with the interface.
/// </summary>
public sealed class PlanetInfoBarTests : WorldFixture
{
    // A transition lasts a little over a second.
    private const float SwitchSeconds = 1.5f;
    /// <summary>
    /// Set by OnPlanet; Bar cannot be read before that.
    /// </summary>
    private UiController _controller = null!;

    private UiDisplayPlanetInfo Bar => _controller.UiDisplayPlanetInfo;

    /// <summary>
    /// Level 1 has no earlier planet to visit, so the button stays hidden; level 2 is the first
    /// with one. The last two rows take level 6, where it would show, and hide it by an open tab or
    /// by the tapping phase.
    /// </summary>
    public static TheoryData<int, bool, bool, bool> EnterShownCases() => new()
    {
        // planet level, a tab open, the tap-to-collect phase, shown
        { 1, false, false, false },
        { 2, false, false, true },
        { 6, false, false, true },
        { 6, true, false, false },
        { 6, false, true, false },
    };

    [Theory]
    [MemberData(nameof(EnterShownCases))]
    public void TheMapButtonShowsFromTheSecondPlanetWhileNoTabIsOpenAndTheOpeningIsOver(int level, bool tabOpen, bool tapPhase, bool shown)
    {
        OnPlanet(level, tapPhase);
        if (tabOpen)
        {
            Tap(UiMainTabView.TabNames[UiMainTabView.IndexPlanet]);
            Step(30);
        }

        Assert.Equal(shown, Bar.GoGroupEnterPlanetMap.ActiveInHierarchy);
        Assert.False(Bar.GoGroupPlanetControl.ActiveInHierarchy);
    }

    /// <summary>
    /// From level 4 the map opens on planet 3. Back goes to 2, forward to 3, and one more step
    /// forward has no finished planet left, so it closes the map and returns to the one being
    /// built.
    /// </summary>
    [Fact]
    public void TheArrowsMoveTheWorldAndTheStripAlikeAndGoingOnFromTheLastPlanetMadeClosesTheMap()
    {
        OnPlanet(4);

        Tap(Bar.BtnEnterPlanetMap);
        AssertOnShow(3);
        Assert.False(_controller.CurUiIsInStatus(UiController.EUiStatus.MainUiShow));
        Assert.True(Bar.GoGroupPlanetControl.ActiveInHierarchy);
        Assert.False(Bar.GoGroupEnterPlanetMap.ActiveInHierarchy);

        Tap(Bar.BtnGoPrePlanet);
        AssertOnShow(2);
        Tap(Bar.BtnGoNextPlanet);
        AssertOnShow(3);

        Tap(Bar.BtnGoNextPlanet);
        StepLong(SwitchSeconds);

        AssertBackOnTheCurrentPlanet();
    }

    /// <summary>
    /// From level 5 the map is moved back to planet 3, two behind the current one, so a return that
    /// only stepped forward once would end on 4 and fail.
    /// </summary>
    [Fact]
    public void TheWayBackReturnsFromAnyPlanetAtOnce()
    {
        OnPlanet(5);
        Tap(Bar.BtnEnterPlanetMap);
        AssertOnShow(4);
        Tap(Bar.BtnGoPrePlanet);
        AssertOnShow(3);

        Tap(Bar.BtnGoCurPlanet);
        StepLong(SwitchSeconds);

        AssertBackOnTheCurrentPlanet();
    }

    [Fact]
    public void SwipesOverTheWorldAndOverTheStripBrowseAsTheArrowsDo()
    {
        OnPlanet(4);

        // The map is still closed here: the first swipe to the right opens it on planet 3, as the
        // button would.
        SwipeOverTheWorld(right: true);
        AssertOnShow(3);
        SwipeOverTheStrip(right: true);
        AssertOnShow(2);
        SwipeOverTheWorld(right: false);
        AssertOnShow(3);

        // Planet 3 is the last one made at level 4, so this swipe forward leaves the map.
        SwipeOverTheStrip(right: false);
        StepLong(SwitchSeconds);

        AssertBackOnTheCurrentPlanet();
    }

    /// <summary>
    /// At level 2 the only finished planet is 1, so the map opens at its very start and nothing
    /// lies before it.
    /// </summary>
    [Fact]
    public void OnTheFirstPlanetThereIsNoArrowBackAndASwipeBackDoesNothing()
    {
        OnPlanet(2);
        Tap(Bar.BtnEnterPlanetMap);
        AssertOnShow(1);
        Assert.False(Bar.BtnGoPrePlanet.SceneObject.ActiveSelf);
        // Recording starts after the map has opened, so only the swipes below can add an event.
        Record<UiDisplayPlanetInfo.EventSwitchPrePlanet>();

        SwipeOverTheWorld(right: true);
        SwipeOverTheStrip(right: true);

        Assert.Empty(Recorded<UiDisplayPlanetInfo.EventSwitchPrePlanet>());
        AssertOnShow(1);
    }

    /// <summary>
    /// Each row is one reason to ignore the swipe: 0.33 of the screen's width is just too short,
    /// 0.2 clearly so, and 0.4 across with 0.4 up is long enough but too steep.
    /// </summary>
    [Theory]
    [InlineData(0.33f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0.2f, 0f)]
    public void AShortOrSteepSwipeOverTheStripDoesNothing(float acrossShare, float upShare)
    {
        OnPlanet(4);
        Tap(Bar.BtnEnterPlanetMap);
        AssertOnShow(3);
        Record<UiDisplayPlanetInfo.EventSwitchPrePlanet>();

        var from = StripPoint();
        // Both shares are of the width, so equal shares make a diagonal of 45 degrees on any
        // screen. The drag goes right, which would otherwise ask for the previous planet.
        Host.Drag(from, from + new Vector2(acrossShare * Engine.Screen.Width, upShare * Engine.Screen.Width));
        StepLong(SwitchSeconds);

        Assert.Empty(Recorded<UiDisplayPlanetInfo.EventSwitchPrePlanet>());
        AssertOnShow(3);
    }

    [Fact]
    public void WhileTheWorldSwitchesTheButtonsAndSwipesWait()
    {
        OnPlanet(5);
        Tap(Bar.BtnEnterPlanetMap);
        AssertOnShow(4);
        Record<UiDisplayPlanetInfo.EventSwitchPrePlanet>();

        // No long step follows the tap, so the checks below fall inside the transition.
        Tap(Bar.BtnGoPrePlanet);
        Assert.False(Bar.BtnGoPrePlanet.Interactable);
        Assert.False(Bar.BtnGoNextPlanet.Interactable);
        Assert.False(Bar.BtnGoCurPlanet.Interactable);
        // The swipes are handed straight to the handler, so it is the strip's own guard that must
        // drop them and not the pointer input. The one recorded event is then the tap's, and the
        // strip ends on planet 3, one back from 4.
        Bar.HandleSwipeScreen(GoRight);
        Bar.HandleSwipeScreen(GoLeft);
        StepLong(SwitchSeconds);

        Assert.Single(Recorded<UiDisplayPlanetInfo.EventSwitchPrePlanet>());
        AssertOnShow(3);
        Assert.True(Bar.BtnGoPrePlanet.Interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlanetsLootShowsOnceShipsCanExploreAndTipsStandInBefore(bool lootShown)
    {
        // One level short of the unlock gives the tips, the unlock level itself the loot. The map
        // opens on the planet before, hence level - 1 below.
        var level = lootShown ? Global.SHIP_SYS_UNLOCK_LV : Global.SHIP_SYS_UNLOCK_LV - 1;
        OnPlanet(level);
        Tap(Bar.BtnEnterPlanetMap);
        var planet = AssertOnShow(level - 1);

        Assert.Equal(lootShown, Bar.GoGroupLootRes.ActiveInHierarchy);
        Assert.Equal(!lootShown, Bar.GoGroupTips.ActiveInHierarchy);
        if (lootShown)
        {
            var cells = Bar.LootResList.CellObjects.Select(c => c.GetComponent<UiPlanetLootResListCellView>()!).ToList();
            // Compares names and ranges in order, so a missing, extra or swapped cell fails. A
            // loot of 2 to 5 reads 2~5.
            Assert.Equal(planet.AryLootRes.Select(l => (l.R.Name, $"{l.Min}~{l.Max}")), cells.Select(c => (c.TextName.Value, c.TextAmount.Value)));
        }
        else
        {
            Assert.Contains(Global.SHIP_SYS_UNLOCK_LV.ToString(System.Globalization.CultureInfo.InvariantCulture), Bar.TextTips.Value, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void TheStripsTextsFollowTheLanguageAndFitInEveryOne()
    {
        // One level above the unlock, so the planet on show is the unlock level's and its loot is
        // visible.
        OnPlanet(Global.SHIP_SYS_UNLOCK_LV + 1);
        Tap(Bar.BtnEnterPlanetMap);
        var planet = AssertOnShow(Global.SHIP_SYS_UNLOCK_LV);
        SetLanguage("ru");
        Step();
        Assert.Equal(planet.Name, Bar.TextPlanetTitle.Value);
        Assert.Equal(planet.AryLootRes[0].R.Name, Bar.LootResList.CellObjects[0].GetComponent<UiPlanetLootResListCellView>()!.TextName.Value);

        // Measures a second strip made on its own, without controller or world. The finished event
        // stands in for the world's transition and makes the strip draw the planet.
        AssertTextsFitInEveryLanguage(() =>
        {
            var bar = Create<UiDisplayPlanetInfo>();
            bar.SetupView(Game);
            bar.ChangeGroupActive(true);
            Emit(new EventSwitchToPrePlanetAniFinished(planet));
            Step(ClipFrames + 2);
            return bar;
        });
    }

    [Fact]
    public void AStripClosedWithARedrawPendingLeavesNothingBehind()
    {
        new GameDeveloper(Game).SetPlanetLevel(3);
        var bar = Create<UiDisplayPlanetInfo>();
        bar.SetupView(Game);
        bar.ChangeGroupActive(true);
        Step();

        // The event asks for a redraw and the view is destroyed with no frame between, so the
        // redraw is still waiting when its target goes.
        AssertClosedLeavingNothingBehind(bar, () =>
        {
            Emit(new EventSwitchToPrePlanetAniFinished(SDPlanet.GetByLevel(2)));
            bar.DestroyView();
        });
    }

    private static VS2.Views.World.GoWorldRootController.EDirection GoRight => VS2.Views.World.GoWorldRootController.EDirection.Right;

    private static VS2.Views.World.GoWorldRootController.EDirection GoLeft => VS2.Views.World.GoWorldRootController.EDirection.Left;

    /// <summary>
    /// Waits longer than a transition, then checks the world's model and the strip against the same
    /// row. The total in the amount is the level of the planet in development minus one: were that
    /// 21, planet 3 would read 3/20. Returns the row for further checks.
    /// </summary>
    private SDPlanet AssertOnShow(int level)
    {
        StepLong(SwitchSeconds);
        Step(2);
        var planet = SDPlanet.GetByLevel(level);
        Assert.Equal(planet.Template, ShownModel);
        Assert.Equal(planet, Bar.CurShowPlanet);
        Assert.Equal(planet.Name, Bar.TextPlanetTitle.Value);
        Assert.Equal(planet.Desc, Bar.TextPlanetDesc.Value);
        Assert.Equal(Utils.SafeFormat("{0}/{1}", level, SDPlanet.SDInInDev.Level - 1), Bar.TextPlanetAmount.Value);
        return planet;
    }

    private void AssertBackOnTheCurrentPlanet()
    {
        // Callers have already waited out the transition; these frames let the interface finish
        // coming back.
        Step(ClipFrames + 2);
        // The planet being built has its own model, told by its prefix, where a finished planet
        // shows its Template.
        Assert.StartsWith("GoPlanet_Creating_", ShownModel, StringComparison.Ordinal);
        Assert.False(Bar.IsPlanetMap);
        Assert.False(Bar.GoGroupPlanetControl.ActiveInHierarchy);
        Assert.True(Bar.GoGroupEnterPlanetMap.ActiveInHierarchy);
        Assert.True(_controller.CurUiIsInStatus(UiController.EUiStatus.MainUiShow));
    }

    private void SwipeOverTheWorld(bool right)
    {
        // Under the strip's panel and clear of the arrows: the world takes the press.
        var from = new Vector2(right ? 120f : 420f, 300f);
        // Half the screen's width is past the length the strip ignores, and level, so the swipe
        // counts. A swipe to the right starts near the left edge and the other way round, which
        // keeps both ends on the screen.
        Host.Drag(from, from + new Vector2((right ? 1 : -1) * 0.5f * Engine.Screen.Width, 0f));
    }

    private void SwipeOverTheStrip(bool right)
    {
        // Starts 120 pixels off the centre, against the direction of the swipe, so the drag passes
        // across the middle of the strip.
        var from = StripPoint() - new Vector2(right ? 120f : -120f, 0f);
        Host.Drag(from, from + new Vector2((right ? 1 : -1) * 0.5f * Engine.Screen.Width, 0f));
    }

    private Vector2 StripPoint() => ((Engine.Ui.Layout.RectTransform)Bar.AnimatorPlanetInfo.Transform).WorldRect.Center;

    /// <summary>
    /// Builds world, interface and controller for a planet level. The game state must be complete
    /// before SetUp, since the views take their first look from it.
    /// </summary>
    private void OnPlanet(int level, bool tapPhase = false)
    {
        var developer = new GameDeveloper(Game);
        developer.SetPlanetLevel(level);
        // Holding the price of the first building ends the tapping phase, so the amount is set
        // unless a test wants that phase. The assertion at the end confirms that the game sees it
        // the same way.
        if (!tapPhase)
        {
            var price = Game.GetBuilding(SDBuilding.FirstBuilding!.Key)!.GetUpgradePrice(1, true)[0];
            developer.SetAmount(price.K, price.V);
        }

        SetUp();
        Step(3);
        _controller = Create<UiController>();
        _controller.SetupView(Game, Scene);
        Step(ClipFrames + 4);
        Assert.Equal(tapPhase, Game.NeedTapCollectRes());
    }
}
