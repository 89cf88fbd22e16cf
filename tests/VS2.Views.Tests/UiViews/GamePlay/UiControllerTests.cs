/*
 * Tests the controller that shows and hides the tab bar, the display and the tap-to-collect view,
 * and routes pop-ups, flying rewards and navigation. Its status keeps one flag for each group, and
 * most tests read it after stepping enough frames for a clip to end, because an animated change
 * sets its final flag only then. SetUp creates the controller with the tutorial untouched, so
 * everything is hidden. PastOpening first completes the tutorial through tut_tap and, depending on
 * whether the first building is affordable, lands in the main interface or in the tap phase.
 */
using System.Numerics;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.World;
using VS2.DevTools;
using VS2.Feature.Daily;
using VS2.Feature.Inventory;
using VS2.Feature.Offline;
using VS2.Feature.Prestige;
using VS2.Feature.Tutorial;
using VS2.Feature.Ui;
using VS2.Feature.WorldRoot;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Prestige;
using ZanKit.Views;
using static VS2.Views.UiViews.GamePlay.UiController;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>
/// The root of the gameplay interface: its flags as statuses change and clips end, which state it opens in, the end
/// of the tap-to-collect phase, the pop-ups due at the start, where rewards fly and where navigation leads.
/// </summary>
public sealed class UiControllerTests : ViewFixture
{
    [Theory]
    [InlineData("MainUiShow", "MainUiShow, TapUiHide", true)]
    [InlineData("TapUiShow", "MainUiHide, TapUiShow", false)]
    [InlineData("TapUiShow MainUiShow", "MainUiShow, TapUiShow", true)]
    [InlineData("TapUiInAni", "MainUiHide, TapUiInAni", false)]
    [InlineData("MainUiInAni", "MainUiInAni, TapUiHide", false)]
    // Nothing changes, and it is said all the same.
    [InlineData("MainUiHide", "MainUiHide, TapUiHide", false)]
    [InlineData("SwitchPlanetMapUiShow SwitchPlanetMapUiHide", "MainUiHide, TapUiHide, SwitchPlanetMapUiHide", false)]
    // A value outside the flags is only added.
    [InlineData("8", "268", false)]
    public void AStatusReplacesTheOthersOfItsGroupAndSaysWhetherTheMainInterfaceShows(string changes, string flags, bool mainShown)
    {
        // No tutorial step is complete here, so the controller starts with both groups hidden, and
        // each row builds on that.
        var controller = SetUp();
        Assert.Equal(EUiStatus.MainUiHide | EUiStatus.TapUiHide, controller.UiStatus);
        var said = new List<bool>();
        Game.AddListener<EventMainUiActiveChanged>(e => said.Add(e.Data));

        var steps = changes.Split(' ');
        foreach (var change in steps)
        {
            // For "TapUiShow MainUiShow" the first change replaces TapUiHide and the second
            // MainUiHide, so both Show flags remain. Parsing "8" gives a value with no name: it
            // joins the two Hide flags, worth 260, and the sum prints as 268.
            controller.ChangeUiStatus(Enum.Parse<EUiStatus>(change));
        }

        Assert.Equal(flags, controller.UiStatus.ToString());
        // One notice for each change, even when the flags end up the same.
        Assert.Equal(steps.Length, said.Count);
        Assert.Equal(mainShown, said[^1]);
    }

    [Theory]
    // The tutorial's opening keeps everything out of the way.
    [InlineData(SDTutorial.tut_welcome_1, true, false, "MainUiHide, TapUiHide", "Hide", "Hide")]
    [InlineData(SDTutorial.tut_welcome_4, true, false, "MainUiHide, TapUiHide", "Hide", "Hide")]
    // The first building cannot be bought yet: the tap-to-collect phase.
    [InlineData(SDTutorial.tut_tap, true, false, "MainUiHide, TapUiShow", "Hide", "Show")]
    [InlineData(SDTutorial.tut_tap, true, true, "MainUiShow, TapUiHide", "Show", "Hide")]
    // Without the tutorial's canvas nobody shows the opening: the screen opens as after it.
    [InlineData(SDTutorial.tut_welcome_1, false, false, "MainUiHide, TapUiShow", "Hide", "Show")]
    public void ThePhaseItOpensInFollowsTheTutorialAndTheFirstBuilding(int tutorialStep, bool tutorialShown, bool firstAffordable, string flags, string mainState, string tapState)
    {
        new GameDeveloper(Game).CompleteTutorialThrough(tutorialStep);
        if (firstAffordable)
        {
            AffordFirstBuilding();
        }

        var controller = Create<UiController>();
        // Must be set before SetupView, which picks the opening phase from it.
        controller.TutorialShowsOpening = tutorialShown;
        controller.SetupView(Game, Scene);
        // Show and Hide are instant: they end at the first animator step.
        Step();
        Assert.Equal(flags, controller.UiStatus.ToString());
        // The tab bar and the display always share one expected state; the tap view has its own.
        Assert.Equal((mainState, mainState, tapState),
            (controller.MainTabView.Animator.CurrentStateName, controller.UiHud.Animator.CurrentStateName, controller.UiTapCollectResView.Animator.CurrentStateName));
    }

    [Fact]
    public void HiddenObjectsPlayNoClipSoTheFlagsStayAsTheyWere()
    {
        var controller = PastOpening(firstAffordable: true);

        // This switches the objects off instead of animating them. No clip plays on an inactive
        // object, so no clip end arrives to move the flag to MainUiHide.
        controller.ShowMainTabView(false);
        Step(ClipFrames + 2);

        Assert.False(controller.MainTabView.SceneObject.ActiveSelf);
        Assert.False(controller.UiHud.SceneObject.ActiveSelf);
        Assert.Equal(EUiStatus.MainUiShow | EUiStatus.TapUiHide, controller.UiStatus);
    }

    [Fact]
    public void TapsThatPayForTheFirstBuildingBringTheInterfaceInThenOpenTheBuildingsNextFrame()
    {
        var controller = PastOpening(firstAffordable: false);
        Assert.True(OnScreen(controller.UiTapCollectResView), "the tap view is shown");
        Assert.False(OnScreen(controller.UiHud), "the display is hidden");

        var taps = 0;
        // Taps until the hide clip starts; the cap of 1,000 ends the loop if the price is never
        // reached, and the frame counts below then fail.
        while (!controller.UiTapCollectResView.Animator.IsInState("AniHide") && taps++ < 1_000)
        {
            Game.PostCommand(new CommandClickWorldRoot(Vector3.Zero));
            Step();
        }

        // From the start of the tap view's hide clip: its end, then the interface's show clip, started in that same
        // frame since the tabs update after the tap view.
        var tapHidden = FramesUntil(() => controller.CurUiIsInStatus(EUiStatus.TapUiHide));
        var mainShown = FramesUntil(() => controller.CurUiIsInStatus(EUiStatus.MainUiShow));
        // Both counts are exact. If the show clip started one frame after the tap view's clip had
        // ended, the second count would be ClipFrames + 1.
        Assert.Equal((ClipFrames, ClipFrames), (tapHidden, mainShown));
        // No tab is open in the frame where the interface finishes showing; the buildings open in
        // the one after.
        Assert.False(controller.MainTabView.AnyTglIsOn);
        Step();
        Assert.True(controller.MainTabView.TabAt(UiMainTabView.IndexBuilding).IsOn);
        Assert.True(OnScreen(controller.UiHud), "the display is shown");
        Assert.False(OnScreen(controller.UiTapCollectResView), "the tap view is gone");
    }

    [Fact]
    public void TheTapStepOfTheTutorialBringsTheTapViewIn()
    {
        // Completing the steps before the tap one and starting the next makes the tap step
        // current, so completing CurTutorial below is what brings the tap view in.
        new GameDeveloper(Game).CompleteTutorialThrough(SDTutorial.tut_welcome_4);
        Game.PostCommand(new CommandStartNextTutorial());
        var controller = SetUp();

        Game.PostCommand(new CommandCompleteTutorial(Game.CurTutorial!));
        // The command only starts the clip, hence TapUiInAni; TapUiShow is set when the clip has
        // ended.
        Assert.Equal(EUiStatus.MainUiHide | EUiStatus.TapUiInAni, controller.UiStatus);
        Step(ClipFrames + 1);

        Assert.Equal(EUiStatus.MainUiHide | EUiStatus.TapUiShow, controller.UiStatus);
    }

    [Fact]
    public void APrestigeTakesTheInterfaceAwayOnceTheListIsDownAndTheNewPlanetBringsItBackInTheTapPhase()
    {
        var controller = PastOpening(firstAffordable: true);
        var tabs = controller.MainTabView;
        // Opens a list first, so that the prestige has one to slide down before the interface
        // leaves.
        Tap(UiMainTabView.TabNames[UiMainTabView.IndexCard]);
        Step(MainTabs.SlideFrames);
        var prestige = Game.GetPrestige();
        // Fills the progress so that the prestige command is accepted.
        prestige.ProgressValue = prestige.ProgressTotalValue;

        Game.PostCommand(new CommandPrestige());
        // The new level counts at once, but InPrestige stays true until the flight to the new
        // planet has finished.
        Assert.Equal((2, true), (prestige.Level, Game.InPrestige));
        Assert.False(tabs.AnyTglIsOn);
        Assert.False(controller.UiTapCollectResView.SceneObject.ActiveSelf);

        // The list slides down first; only then does the interface leave.
        var listDown = FramesUntil(() => tabs.AniStatus == UiMainTabView.EUiAniStatus.Hide);
        Assert.InRange(listDown, MainTabs.SlideFrames - 2, MainTabs.SlideFrames);
        Assert.True(controller.CurUiIsInStatus(EUiStatus.MainUiShow));
        // Counted from the frame in which the list was down, so this measures the interface's own
        // hide clip.
        var gone = FramesUntil(() => controller.CurUiIsInStatus(EUiStatus.MainUiHide));
        Assert.InRange(gone, ClipFrames, ClipFrames + 2);
        Assert.False(tabs.SceneObject.ActiveSelf);
        Assert.False(controller.UiHud.SceneObject.ActiveSelf);
        Assert.True(tabs.TabAt(UiMainTabView.IndexBuilding).IsOn, "the return opens on the buildings");
        Assert.Equal(SDFactory.All()[0], tabs.BuildingPanel!.CurFactory);
        Step();
        Assert.IsType<UiCreatePlanetAniPopView>(Assert.Single(Scene.PopOuts));

        // What the create-planet pop-up and the world's flight to the new planet's core end with.
        Scene.PopOuts[0].DestroyView();
        // The end of the flight closes the prestige: the card list pops up and the three views
        // become active again, all before another frame runs.
        Game.EmitEvent(new EventMoveToNextPlanetCoreAniFinished());
        Assert.IsType<UiUnlockCardsListPopView>(Assert.Single(Scene.PopOuts));
        Assert.False(Game.InPrestige);
        Assert.False(tabs.AnyTglIsOn);
        Assert.True(tabs.SceneObject.ActiveSelf && controller.UiHud.SceneObject.ActiveSelf && controller.UiTapCollectResView.SceneObject.ActiveSelf);
        Step(ClipFrames + 2);
        // The new planet starts in the tap phase although the old one was showing the main
        // interface.
        Assert.Equal(EUiStatus.MainUiHide | EUiStatus.TapUiShow, controller.UiStatus);
        Assert.Empty(Errors);
    }

    // Views redraw on a planet change outside a prestige too; the celebration waits for none and never comes late.
    [Fact]
    public void APlanetChangeOutsideAPrestigeCelebratesNothingWhenTheInterfaceNextHides()
    {
        var controller = PastOpening(firstAffordable: true);
        Step(ClipFrames + 2);

        // Sent without a prestige under way, so nothing may be remembered for later.
        Game.EmitEvent(new EventDidPrestige());
        Step();
        // The end of this hide clip is where a celebration left over from the event would show up.
        controller.ChangeMainUiStatusWithAni(EAniName.AniHide);
        Step(ClipFrames + 2);

        Assert.True(controller.CurUiIsInStatus(EUiStatus.MainUiHide));
        Assert.Empty(Scene.PopOuts);
    }

    /// <summary>
    /// A target can depend on the open tab: R1 flies to tab 0 while the lists are closed, but to
    /// its region's tab f1 once the buildings are open. Keys with no place to go start no flight.
    /// </summary>
    [Theory]
    [InlineData("hc", -1, "display counter")]
    [InlineData("sci", UiMainTabView.IndexBuilding, "display counter")]
    [InlineData("mat_01", -1, "tab 4")]
    [InlineData("mat_01", UiMainTabView.IndexShip, "tab 4")]
    [InlineData("fuel_01", -1, "tab 3")]
    [InlineData("R1", -1, "tab 0")]
    [InlineData("R1", UiMainTabView.IndexBuilding, "region tab f1")]
    [InlineData("card.1101", -1, "nowhere")]
    [InlineData("no-such-resource", -1, "nowhere")]
    public void ARewardFliesToWhereItsKindIsKept(string key, int openTab, string target)
    {
        using (Host.Loop.Build())
        {
            new Engine.Scene.SceneObject("Main Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        }

        var controller = PastOpening(firstAffordable: true);
        // A value of -1 leaves the tabs closed, since tab indices start at 0.
        if (openTab >= 0)
        {
            controller.MainTabView.TabAt(openTab).IsOn = true;
        }

        var flights = new List<string>();
        Game.AddListener<EventShowFlyingRes>(e => flights.Add(TargetOf(controller, e)));
        // The display's own event counts as its counter whatever the position, and takes
        // precedence over another flight in the check below.
        Game.AddListener<EventUiCollectHudResWithPos>(e => flights.Add("display counter"));

        Game.EmitEvent(new EventUiShowFlyResAni(new SNU(key, 5), new Vector3(270, 480, 0)));

        // The display turns its own notice into a flight to its counter.
        Assert.Equal(target, flights.Contains("display counter") ? "display counter" : flights.Count == 0 ? "nowhere" : Assert.Single(flights));
    }

    [Theory]
    [InlineData("stargate", UiMainTabView.IndexStarGate)]
    [InlineData("shop", UiMainTabView.IndexShop)]
    [InlineData("region f2", UiMainTabView.IndexBuilding)]
    [InlineData("a building's cell", UiMainTabView.IndexBuilding)]
    public void ANavigationRequestOpensItsTab(string request, int tab)
    {
        var controller = PastOpening(firstAffordable: true);

        Game.EmitEvent(request switch
        {
            "stargate" => new EventUiGoStargate(),
            "shop" => new EventUiGoShop(SDShop.EType.BOX),
            "region f2" => new EventUiGoFactoryListView(SDFactory.Get("f2")!),
            _ => new EventUiGoBuildingListCell(Game.GetBuilding("bd.b.01")!),
        });
        Step(MainTabs.SlideFrames);

        Assert.True(controller.MainTabView.TabAt(tab).IsOn);
        // Both requests point into region f2, so opening the tab is not enough: the panel must
        // also switch to that region.
        if (request is "region f2" or "a building's cell")
        {
            Assert.Equal("f2", controller.MainTabView.BuildingPanel!.CurFactory!.Key);
        }
    }

    // A panel opened while the planet still needs tapping lies over the bar, so its rows take the taps.
    [Theory]
    [InlineData(UiMainTabView.IndexShop)]
    [InlineData(UiMainTabView.IndexCard)]
    [InlineData(UiMainTabView.IndexShip)]
    public void APanelOpenedInTheTapPhaseTakesTheTapsOverTheBar(int tab)
    {
        var controller = PastOpening(firstAffordable: false);
        controller.MainTabView.TabAt(tab).IsOn = true;
        Step(MainTabs.SlideFrames);
        Assert.True(controller.CurUiIsInStatus(EUiStatus.TapUiShow));

        var bar = controller.UiTapCollectResView.SceneObject.FindChild("Panel", includeInactive: false)!;
        // Tap refuses with an exception when something else would take the press, and its message
        // names what would be reached.
        var refused = Assert.Throws<InvalidOperationException>(() => Tap(bar));

        // Element 1 is the text after " would reach ", so the name has to be the one that takes
        // the tap and not the intended target.
        Assert.Contains("MainTabView", refused.Message.Split(" would reach ")[1]);
    }

    [Theory]
    [InlineData(true, true, false, "EventPopupDailyRewardView EventUiPopupMaxLvTips EventPopupOfflineView")]
    [InlineData(false, false, true, "EventPopupOfflineView")]
    [InlineData(true, false, false, "EventPopupDailyRewardView")]
    [InlineData(false, true, false, "EventUiPopupMaxLvTips")]
    public void ThePopUpsDueAtTheStartAreAskedForTwoFramesEndsAfterSetUp(bool dailyDue, bool noQuestLeft, bool offlineOnly, string asked)
    {
        // With the whole tutorial complete, no step holds the pop-ups back.
        new GameDeveloper(Game).CompleteTutorialThrough(int.MaxValue);
        // Set in both cases, so a row without a daily reward does not depend on the progress a new
        // game starts with.
        Game.NextDailyRewardProgress!.Value = dailyDue ? Game.NextDailyRewardProgress.TotalValue : 0;
        if (noQuestLeft)
        {
            Game.ReplaceQuests(Game.GetPrestige().Level, []);
        }

        // The "and" binds before the "or": the first row gets earnings because both others are
        // due, and the second through offlineOnly. The other two rows have none.
        if (dailyDue && noQuestLeft || offlineOnly)
        {
            Game.OfflineResources["R1"] = new SNU("R1", 50);
        }

        var heard = new List<string>();
        Game.AddListener<EventPopupDailyRewardView>(_ => heard.Add(nameof(EventPopupDailyRewardView)));
        Game.AddListener<EventUiPopupMaxLvTips>(_ => heard.Add(nameof(EventUiPopupMaxLvTips)));
        Game.AddListener<EventPopupOfflineView>(_ => heard.Add(nameof(EventPopupOfflineView)));

        var controller = Create<UiController>();
        controller.SetupView(Game, Scene);
        // The listeners were added before SetupView, so this proves that nothing is asked for
        // during set-up itself.
        Assert.Empty(heard);
        Step(2);

        // The joined names check the order as well as the set: daily reward, maximum level, then
        // offline earnings.
        Assert.Equal(asked, string.Join(' ', heard));
    }

    [Fact]
    public void OfflineEarningsWaitWhileTheTutorialStepShowsByItself()
    {
        Game.OfflineResources["R1"] = new SNU("R1", 50);
        var controller = SetUp();
        var asked = 0;
        // Added after SetUp, so requests made while the controller started are not counted.
        Game.AddListener<EventPopupOfflineView>(_ => asked++);

        // This call must be ignored, as the tutorial's opening is still running; the second one,
        // after completion, gives the single count.
        controller.HandleOfflineData(true);
        new GameDeveloper(Game).CompleteTutorialThrough(int.MaxValue);
        controller.HandleOfflineData(true);

        Assert.Equal(1, asked);
    }

    /// <summary>
    /// Returns 0 when the condition already holds. It gives up after 100 frames and returns 100, so
    /// a condition that never comes true fails the caller's comparison instead of hanging the test.
    /// </summary>
    private int FramesUntil(Func<bool> condition)
    {
        var frames = 0;
        while (!condition() && frames < 100)
        {
            Step();
            frames++;
        }

        return frames;
    }

    /// <summary>
    /// Steps past the end of a show or hide clip, so callers start from settled flags. The tutorial
    /// is left as the caller prepared it.
    /// </summary>
    private UiController SetUp()
    {
        var controller = Create<UiController>();
        controller.TutorialShowsOpening = true;
        controller.SetupView(Game, Scene);
        Step(ClipFrames + 2);
        return controller;
    }

    /// <summary>
    /// The tutorial and the stock must be ready before SetUp, because the opening phase is chosen
    /// from them: affordable leads to the main interface, otherwise to the tap phase.
    /// </summary>
    private UiController PastOpening(bool firstAffordable)
    {
        new GameDeveloper(Game).CompleteTutorialThrough(SDTutorial.tut_tap);
        if (firstAffordable)
        {
            AffordFirstBuilding();
        }

        return SetUp();
    }

    private void AffordFirstBuilding()
    {
        var price = Game.GetBuilding(SDBuilding.FirstBuilding!.Key)!.GetUpgradePrice(1, true)[0];
        // Sets the stock to exactly the price, the least that counts as affordable.
        new GameDeveloper(Game).SetAmount(price.K, price.V);
        Step(3);
    }

    /// <summary>
    /// Turns a flight's end point into a readable name. World targets are sorted out first, as
    /// their positions cannot be compared with screen points; then the main tabs are tried, then
    /// the region tabs, and the first exact match wins. An unknown point is returned with its
    /// coordinates, so a failed check shows where the reward went.
    /// </summary>
    private static string TargetOf(UiController controller, EventShowFlyingRes flight)
    {
        if (flight.DestSpace == PointSpace.World)
        {
            return flight.DestPos == Vector3.Zero ? "world origin" : "world " + flight.DestPos;
        }

        for (var i = 0; i < UiMainTabView.TabNames.Length; i++)
        {
            if (new Vector3(UiSpace.ScreenPoint(controller.MainTabView.TabAt(i).Transform), 0f) == flight.DestPos)
            {
                return "tab " + i;
            }
        }

        foreach (var tag in controller.MainTabView.BuildingPanel!.TabTagViews)
        {
            if (new Vector3(UiSpace.ScreenPoint(tag.ImgIcon.Transform), 0f) == flight.DestPos)
            {
                return "region tab " + tag.Info!.Key;
            }
        }

        return "somewhere else " + flight.DestPos;
    }

    /// <summary>
    /// Only the vertical extent is checked, and each graphic must lie wholly inside it. The count
    /// comes first because TrueForAll is true for an empty list, which would report a view without
    /// graphics as visible.
    /// </summary>
    private static bool OnScreen(ZanView view)
    {
        var graphics = new List<Graphic>();
        view.SceneObject.GetComponentsInChildren(graphics);
        return graphics.Count > 0 && graphics.TrueForAll(g =>
        {
            var rect = g.RectTransform.WorldRect;
            return rect.Y >= 0 && rect.YMax <= Engine.Screen.Height;
        });
    }
}
