/*
 * Opens the main tabs on the buildings page and checks the row of region tabs together with the
 * lists they switch between. Tabs and lists share an index, 0 for f1, 1 for f2 and 2 for f3, and
 * the selected region is held both by the panel's CurFactory and by the game's
 * CurUiActiveFactoryKey. Tests prepare the planet, the resources and the buildings, act by taps or
 * by calls on the tab bar, then step or run the host before reading the views. OnPlanet stands in
 * for a real prestige: it sets the level and sends the event.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Building;
using VS2.Feature.Components;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Building;
using static VS2.Views.UiViews.GamePlay.UiMainTabView;

namespace VS2.Views.Tests.UiViews.GamePlay.Building;

/// <summary>
/// The region tabs of the buildings tab, through taps: what each tab shows of its region, which tabs show, the
/// badges, the lock note, the switch of lists and where output flies to.
/// </summary>
public sealed class RegionTabTests : ViewFixture
{
    // Planet 1: f1 open and active; f2 opens on planet 2 and wakes on 1500 R1 gathered; f3 opens on planet 4.
    [Theory]
    [InlineData(1, 0.0, false, "locked")]
    [InlineData(2, 0.4, false, "gathering")]
    [InlineData(2, 0.4, true, "selected-asleep")]
    [InlineData(2, 1.0, true, "selected-active")]
    [InlineData(2, 1.0, false, "active")]
    public void ASecondRegionTabShowsItsRegionsState(int planet, double gathered, bool selected, string state)
    {
        OnPlanet(planet);
        var condition = SDFactory.Get("f2")!.UnlockCon;
        if (gathered > 0)
        {
            // A share of 0.4 deposits 600 of the 1500 R1 and leaves the region asleep, while 1.0
            // deposits the full goal and wakes it.
            new GameDeveloper(Game).Deposit(new SNU(condition.K, condition.V * gathered));
        }

        var panel = ShowPanel();
        if (selected)
        {
            Tap(UiBuildingPanelView.TagName(SDFactory.Get("f2")!));
        }

        // The steps give the tab time to pick up the selection and the amount gathered before its
        // groups are read.
        Step(5);

        var tag = Tag(panel, "f2");
        var shown = (tag.GoGroupLocked.ActiveSelf, tag.GoGroupUnlockProgress.ActiveSelf, tag.GoGroupAmount.ActiveSelf);
        // The flags stand for lock, gathering bar and amount, and at most one is on. Both
        // "selected-asleep" and "active" fall to the last arm: a selected sleeping region shows
        // its progress in the list instead, and an active one that is not selected shows only its
        // icon.
        Assert.Equal(state switch
        {
            "locked" => (true, false, false),
            "gathering" => (false, true, false),
            "selected-active" => (false, false, true),
            _ => (false, false, false),
        }, shown);
        // The width follows the selection alone, whether the region is awake or not.
        Assert.Equal(selected ? UiBuildingTabTagView.OnWidth : UiBuildingTabTagView.OffWidth, tag.GetComponent<LayoutElement>()!.PreferredWidth);
        if (state == "gathering")
        {
            Assert.Equal(gathered, tag.UiUnlockProgress.Progress, 0.001);
        }

        if (state == "selected-asleep")
        {
            var list = panel.BuildingLists[1];
            Assert.True(list.GoGroupLocked.ActiveSelf);
            // For 0.4 the text is built from 600 and 1500, each formatted on its own and joined by
            // a slash.
            Assert.Equal(Utils.FormatIntAmount(condition.V * gathered) + "/" + Utils.FormatIntAmount(condition.V), list.UiUnlockProgress.TextUnlockProgress.Value);
        }
    }

    [Fact]
    public void TheAmountShowsOnTheSelectedTabAndTheRateOnlyWhileABuildingCollectsByItself()
    {
        new GameDeveloper(Game).SetAmount("R1", 4321);
        var panel = ShowPanel();
        var tag = Tag(panel, "f1");
        Assert.Equal("4321", tag.TextAmount.Value);
        Assert.False(tag.TextSpeed.SceneObject.ActiveSelf, "nothing collects by itself in a new game");

        // A level alone does not make the digger collect by itself, so both the level and the flag
        // are set before the rate is expected.
        var digger = Game.GetBuilding("bd.a.01")!;
        digger.Level = 10;
        digger.IsAutoCollectEnabled = true;
        Step(5);

        Assert.True(tag.TextSpeed.SceneObject.ActiveSelf);
        // The expected rate is asked from the game, so this checks that the tab shows and formats
        // it, not how the rate is worked out.
        Assert.Equal(Utils.FormatMoneySpeed(Game.GetProductSpeedByFactory(SDFactory.Get("f1")!)), tag.TextSpeed.Value);
    }

    [Fact]
    public void TheSelectedTabsAmountAndRateFitInEveryLanguage()
    {
        new GameDeveloper(Game).SetAmount("R1", 9.87e12);
        var digger = Game.GetBuilding("bd.a.01")!;
        digger.Level = 400;
        digger.IsAutoCollectEnabled = true;

        AssertTextsFitInEveryLanguage(() => this.ShowMainTabs(IndexBuilding));
    }

    // Tab 0 always; a later tab once its region or the one before is open by planet.
    [Theory]
    [InlineData(1, new[] { true, true, false })]
    [InlineData(2, new[] { true, true, true })]
    public void ALockedRegionShowsItsTabOnlyAfterAnOpenRegion(int planet, bool[] shown)
    {
        // On planet 1 only f1 is open, so f2's tab shows because it follows an open region and
        // f3's stays hidden; on planet 2 f2 is open as well, which brings in f3's tab.
        OnPlanet(planet);
        var panel = ShowPanel();

        Assert.Equal(shown, panel.TabTagViews.Select(t => t.SceneObject.ActiveSelf));
    }

    [Fact]
    public void APrestigeToAPlanetThatOpensARegionShowsTheTabAfterIt()
    {
        var panel = ShowPanel();
        Assert.False(panel.TabTagViews[2].SceneObject.ActiveSelf);

        // The panel is already on the screen, so the third tab can appear only if the open panel
        // reacts to the change of planet.
        OnPlanet(2);
        Step();

        Assert.True(panel.TabTagViews[2].SceneObject.ActiveSelf);
    }

    [Fact]
    public void TappingARegionTabShowsItsListAndTheModelFollowsTheRegionOnShow()
    {
        OnPlanet(2);
        var panel = ShowPanel();
        var f2 = SDFactory.Get("f2")!;

        Tap(UiBuildingPanelView.TagName(f2));
        Step();

        // Four things must agree after a tap: the panel's region, the key kept in the game, the
        // one active list and the one toggle that is on.
        Assert.Equal(f2, panel.CurFactory);
        Assert.Equal("f2", Game.CurUiActiveFactoryKey);
        Assert.Equal([false, true, false], panel.BuildingLists.Select(l => l.SceneObject.ActiveSelf));
        Assert.Equal([false, true, false], panel.TabTagViews.Select(t => t.TglIsOn));
    }

    // The prestige's return selects the first region while the panel is hidden, where its tab group does not act.
    [Fact]
    public void GoingToARegionWhileTheTabIsClosedLeavesOnlyThatRegionOn()
    {
        OnPlanet(2);
        var bar = this.ShowMainTabs(IndexBuilding);
        var panel = bar.BuildingPanel!;
        Tap(UiBuildingPanelView.TagName(SDFactory.Get("f2")!));
        // Tapping the page's own tab again closes it, and the slide has to run out before the
        // panel counts as hidden.
        Tap(TabNames[IndexBuilding]);
        Step(MainTabs.SlideFrames);

        bar.HandleWillPrestige4Ui();
        Step(MainTabs.SlideFrames);

        // Both rows are compared whole, since the failure to catch is f2 staying on beside f1 when
        // no tab group is there to switch it off.
        Assert.Equal([true, false, false], panel.TabTagViews.Select(t => t.TglIsOn));
        Assert.Equal([true, false, false], panel.BuildingLists.Select(l => l.SceneObject.ActiveSelf));
    }

    [Fact]
    public void GoingToACellOfAnotherRegionFromClosedTabsSwitchesRegionAndScrollsToIt()
    {
        OnPlanet(8);
        var f2 = SDFactory.Get("f2")!;
        // The planet only opens f2; it still sleeps until its goal is deposited, and a sleeping
        // region shows its locked group instead of cells.
        new GameDeveloper(Game).Deposit(f2.UnlockCon);
        foreach (var building in Game.GetBuildingsByFactory(f2).Where(b => b.Unlocked))
        {
            building.Level = 3;
        }

        var bar = this.ShowMainTabs();
        Step(2);
        // The last unlocked building has its cell far down the list, so reaching it takes a real
        // scroll; the check on ScrollRange below guards that.
        var target = Game.GetBuildingsByFactory(f2).Last(b => b.Unlocked);

        // No page is open at this point, so this one call has to open the buildings page, select
        // f2, and then scroll once the list has been laid out.
        bar.GoBuildingListCellByBuilding(target);
        Step(60);

        var panel = bar.BuildingPanel!;
        Assert.Equal(f2, panel.CurFactory);
        var list = panel.BuildingLists[1];
        var cell = list.Cells.Single(c => c.Info == target);
        var top = -((RectTransform)cell.Transform).AnchoredPosition.Y;
        Assert.True(list.ScrollRect.ScrollRange > 0, "the region's list is longer than its view");
        // The offset is the cell's distance from the content's top, capped at the scroll range for
        // a cell that close to the end.
        Assert.Equal(MathF.Min(top, list.ScrollRect.ScrollRange), list.ScrollRect.Content!.AnchoredPosition.Y, 0.5f);
        Assert.True(cell.Animator.IsInState(nameof(EAniName.Highlight)), "the cell lights up");
    }

    [Fact]
    public void ALockedTabsNoteSaysWhereItOpensAndGoesThreeSecondsAfterTheLastTap()
    {
        OnPlanet(2);
        var panel = ShowPanel();
        var tips = panel.FactoryLockTips;
        var f3 = UiBuildingPanelView.TagName(SDFactory.Get("f3")!);

        Tap(f3 + "/Locked");
        Assert.True(tips.GoContent.ActiveSelf);
        Assert.Equal("Unlocks on planet 4", tips.TextTips.Value);
        Host.RunFor(2f);
        Tap(f3 + "/Locked");
        // By now 4.5 seconds have passed since the first tap but only 2.5 since the second, so the
        // note is still up; the 0.6 below makes it 3.1 and takes it away.
        Host.RunFor(2.5f);
        Assert.True(tips.GoContent.ActiveSelf, "a second tap starts the note's time again");
        Host.RunFor(0.6f);
        Assert.False(tips.GoContent.ActiveSelf);

        Tap(f3 + "/Locked");
        // No time is run between these two taps, so it is the tap and not the timer that hides the
        // note.
        Tap(UiBuildingPanelView.TagName(SDFactory.Get("f2")!));
        Assert.False(tips.GoContent.ActiveSelf, "choosing a region takes the note away");
    }

    [Fact]
    public void TheLockNoteFitsInEveryLanguage()
    {
        OnPlanet(2);
        AssertTextsFitInEveryLanguage(() =>
        {
            var bar = this.ShowMainTabs(IndexBuilding);
            // The tap is part of building the view, because the note is not there until a locked
            // tab is tapped.
            Tap(UiBuildingPanelView.TagName(SDFactory.Get("f3")!) + "/Locked");
            return bar;
        });
    }

    [Fact]
    public void TabsClosedWhileALockNoteWaitsToGoLeaveNothingBehind()
    {
        OnPlanet(2);
        var bar = this.ShowMainTabs(IndexBuilding);
        Tap(UiBuildingPanelView.TagName(SDFactory.Get("f3")!) + "/Locked");

        // The tabs are destroyed right after the tap, well inside the three seconds, so the note's
        // pending hide has to be ended along with them.
        AssertClosedLeavingNothingBehind(bar, bar.DestroyView);
    }

    // A buyable building outranks science, which outranks output waiting for a tap.
    [Theory]
    [InlineData(true, 2, 1, EBadgeType.BuildingCanUnlock, "")]
    [InlineData(false, 2, 1, EBadgeType.CollectibleAmount, "2")]
    [InlineData(false, 0, 1, EBadgeType.CollectibleAmount, "1")]
    [InlineData(false, 0, 0, null, "")]
    public void ARegionTabsBadgeShowsTheFirstThingWaitingInIt(bool affordable, int withScience, int collectible, EBadgeType? badge, string amount)
    {
        var buildings = Game.GetBuildingsByFactory(SDFactory.Get("f1")!).ToList();
        // The third building stays at level 0, to be bought.
        for (var i = 0; i < 2; i++)
        {
            buildings[i].Level = 5;
            // With 2 and 1, the first building has science and output and the second science only;
            // the badge then reads 2, the number of buildings with science and not the amount of
            // it, which is 4 in each.
            buildings[i].SCIAmount = i < withScience ? 4 : 0;
            buildings[i].IsCollectible = i < collectible;
        }

        // An amount of 0 makes the third building unaffordable, which lets the lower ranks show;
        // 1e9 puts the purchase first even though science and output still wait.
        new GameDeveloper(Game).SetAmount("R1", affordable ? 1e9 : 0);
        var panel = ShowPanel();
        Step(5);

        var tag = Tag(panel, "f1");
        // Badges are looked up by the transform they hang on, and a tab without an entry stands
        // for no badge, the null of the last row.
        var found = UiBadge.DictBadges.TryGetValue(tag.Transform, out var shown);
        Assert.Equal(badge, found ? shown!.BadgeType : null);
        if (shown is UiBadgeAmount count)
        {
            Assert.Equal(amount, count.TextInfo.Value);
            // Science and output share one badge type, so the background sprite is what tells them
            // apart.
            Assert.Equal(withScience > 0 ? count.SprSci : count.SprRes, count.ImgBg.Sprite);
        }
    }

    [Fact]
    public void OutputFliesToTheIconOfTheTabOfTheRegionThatMakesItAndAnythingElseToTheOrigin()
    {
        var panel = ShowPanel();

        // R2 is credited to f2, whose tab is not the selected one, so the target follows the maker
        // of the resource and not the current region. The space returned says how to read the
        // position: screen points for a tab icon, the world's origin for a resource that no region
        // makes.
        var (position, space) = panel.GetFlyResDestPos("R2");
        Assert.Equal(PointSpace.Interface, space);
        Assert.Equal(UiSpace.ScreenPoint(Tag(panel, "f2").ImgIcon.Transform), new Vector2(position.X, position.Y));
        Assert.Equal((Vector3.Zero, PointSpace.World), panel.GetFlyResDestPos("fuel_01"));
    }

    // A region whose unlock goal is nothing is woken, never a division by zero.
    [Theory]
    [InlineData(0, 1500, 0f)]
    [InlineData(500, 1500, 1f / 3)]
    [InlineData(2000, 1500, 1f)]
    [InlineData(0, 0, 1f)]
    public void TheUnlockBarShowsTheShareGatheredOfTheGoal(double value, double total, float shown)
    {
        var progress = new Progress(total) { Value = value };

        // 500 of 1500 gives a third, 2000 of 1500 is held at 1, and a goal of 0 counts as full.
        Assert.Equal(shown, UiFactoryUnlockProgress.ShownRatio(progress), 0.0001f);
    }

    private UiBuildingPanelView ShowPanel() => this.ShowMainTabs(IndexBuilding).BuildingPanel!;

    /// <summary>
    /// Single makes the test fail at once if the region has no tab or more than one.
    /// </summary>
    private static UiBuildingTabTagView Tag(UiBuildingPanelView panel, string key) => panel.TabTagViews.Single(t => t.Info!.Key == key);

    private void OnPlanet(int level)
    {
        // The level is set before the event is sent, so that whatever listens to the event reads
        // the new planet.
        new GameDeveloper(Game).SetPlanetLevel(level);
        Game.EmitEvent(new EventDidPrestige());
    }
}
