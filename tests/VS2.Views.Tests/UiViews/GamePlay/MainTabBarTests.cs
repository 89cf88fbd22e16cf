/*
 * Checks the bar of main tabs and the sliding list above it. ShownBar opens the bar and records
 * two events, the bar's own and the game's list status for the camera, into _heard, which Heard
 * returns and empties. Most tests tap a tab by name and step MainTabs.SlideFrames, because further
 * taps are ignored until the slide is over. Others call the height and camera calculations
 * directly, or read the badges that the bar keeps in UiBadge.DictBadges.
 */
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Card;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay;
using static VS2.Views.UiViews.GamePlay.UiMainTabView;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>
/// The main tabs as a player taps them: the list slides up with the first tab and down with the last, switching
/// between tabs neither slides nor tells anyone, the panels go only once the list is down, and the camera is told
/// where to stand.
/// </summary>
public sealed class MainTabBarTests : ViewFixture
{
    // The list's slide lasts 0.3 s.
    private readonly List<string> _heard = [];

    [Fact]
    public void OnlyTheFirstTabOpenedAndTheLastClosedSlideTheListAndSaySo()
    {
        var bar = ShownBar();

        Tap("TabCard");
        // The order is part of the check: the tab event comes first, then the list's status.
        Assert.Equal("any tab open; list HalfOfScreen", Heard());
        Assert.Equal(EUiAniStatus.InAni, bar.AniStatus);
        Step(MainTabs.SlideFrames);
        Assert.Equal(EUiAniStatus.Show, bar.AniStatus);
        Assert.Equal(0f, bar.ListContentRT.AnchoredPosition.Y);

        Tap("TabShip");
        // Moving from one open tab to another swaps the panels at once, without events or a slide.
        Assert.Equal("", Heard());
        Assert.Equal(EUiAniStatus.Show, bar.AniStatus);
        Assert.True(bar.ShipPanel!.SceneObject.ActiveSelf);
        Assert.False(bar.CardPanel!.SceneObject.ActiveSelf);

        Tap("TabShip");
        // Tapping the open tab closes it. The message carries the planet's two positions, back at
        // 0, and the slide's duration of 0.3.
        Assert.Equal("no tab open; list Hidden 0 0 0.3", Heard());
        Assert.True(bar.ShipPanel.SceneObject.ActiveSelf, "the closing panel stays while the list slides down");
        Step(MainTabs.SlideFrames);
        Assert.Equal(EUiAniStatus.Hide, bar.AniStatus);
        Assert.False(bar.ShipPanel.SceneObject.ActiveSelf);
        // The list rests at 0 when open and one full content height lower when hidden.
        Assert.Equal(-bar.ContentHeight, bar.ListContentRT.AnchoredPosition.Y);
    }

    [Fact]
    public void TabsTappedWhileTheListSlidesAreIgnored()
    {
        var bar = ShownBar();

        Tap("TabCard");
        // Two frames leave the list in mid-slide. The tap on the shop must not switch, and the
        // second tap on the cards must not close them.
        Step(2);
        Tap("TabShop");
        Tap("TabCard");
        Step(MainTabs.SlideFrames);

        Assert.True(bar.TabAt(IndexCard).IsOn);
        Assert.False(bar.TabAt(IndexShop).IsOn);
        Assert.Equal(EUiAniStatus.Show, bar.AniStatus);
    }

    [Theory]
    [InlineData(IndexBuilding)]
    [InlineData(IndexPlanet)]
    [InlineData(IndexCard)]
    [InlineData(IndexStarGate)]
    [InlineData(IndexShip)]
    [InlineData(IndexShop)]
    public void APanelsCloseButtonClosesEveryTab(int tab)
    {
        var bar = ShownBar();
        Tap(TabNames[tab]);
        Step(MainTabs.SlideFrames);

        Tap("Close");
        Step(MainTabs.SlideFrames);

        Assert.False(bar.AnyTglIsOn);
        Assert.Equal(EUiAniStatus.Hide, bar.AniStatus);
        Assert.DoesNotContain(bar.MainTabView.Toggles, t => t.IsOn);
    }

    /// <summary>
    /// Each building adds 186 to a base of 427: three give 427 + 558 = 985 and five give 1357. Six
    /// would give 1543, but the height is capped at 1475, which is 125 below the parent's 1600.
    /// </summary>
    [Theory]
    [InlineData(1600f, 0, 427f)]
    [InlineData(1600f, 3, 985f)]
    [InlineData(1600f, 5, 1357f)]
    [InlineData(1600f, 6, 1475f)]
    public void TheListFitsTheFirstRegionsBuildingsUpToTheTopInset(float parentHeight, int buildings, float height) =>
        Assert.Equal(height, ContentHeightFor(parentHeight, buildings));

    [Theory]
    // 40 % of the screen above the list: the planet fits at the usual distance, so only the height moves.
    [InlineData(1000f, 600f, 1000f, -3.4641016f, 0f)]
    // 30 %: the camera backs off to frame the planet in the smaller space.
    [InlineData(1000f, 700f, 1000f, -4.6666665f, -1.5470052f)]
    [InlineData(900f, 500f, 1000f, -2.3094010f, 0f)]
    public void TheCameraFramesThePlanetInTheShareAboveTheList(float top, float listTop, float screenHeight, float planetY, float planetZ)
    {
        // The planet is placed at the middle of the free space. In the first row that is 800, or
        // 0.3 of the screen above its centre, and 0.3 × 11.547 = 3.4641; in the third it is 0.2,
        // giving 2.3094. Backing off by 1.547 raises the scale to 13.333, so the second row's 0.35
        // gives 4.6667.
        var (y, z) = FrameCamera(top, listTop, screenHeight);

        Assert.Equal(planetY, y, 4);
        Assert.Equal(planetZ, z, 4);
    }

    /// <summary>
    /// Covers a gap of zero, a list reaching above the top and a screen of zero height, where a
    /// plain division could yield infinity or NaN.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1000f, 1000f)]
    [InlineData(1000f, 1200f, 1000f)]
    [InlineData(0f, 0f, 0f)]
    public void AListLeavingNoRoomAboveItStillGivesTheCameraAFinitePlace(float top, float listTop, float screenHeight)
    {
        var (y, z) = FrameCamera(top, listTop, screenHeight);

        Assert.True(float.IsFinite(y) && float.IsFinite(z), $"({y}, {z})");
    }

    [Theory]
    [InlineData(IndexCard, "TAB_CARDS_UNLOCK_LEVEL")]
    [InlineData(IndexStarGate, "STARGATE_UNLOCK_LV")]
    [InlineData(IndexShip, "SHIP_SYS_UNLOCK_LV")]
    [InlineData(IndexShop, "SHOP_UNLOCK_LEVEL")]
    public void OnTheFirstPlanetALockedTabSaysOnWhichPlanetItOpens(int tab, string unlockSetting)
    {
        ShownBar();
        Tap(TabNames[tab]);
        Step(MainTabs.SlideFrames);

        // The rows carry the setting's name, and the level itself is read from Global when the
        // test runs, so changing a level needs no change here.
        var level = unlockSetting switch
        {
            "TAB_CARDS_UNLOCK_LEVEL" => Global.TAB_CARDS_UNLOCK_LEVEL,
            "STARGATE_UNLOCK_LV" => Global.STARGATE_UNLOCK_LV,
            "SHIP_SYS_UNLOCK_LV" => Global.SHIP_SYS_UNLOCK_LV,
            _ => Global.SHOP_UNLOCK_LEVEL,
        };
        Assert.Equal(Utils.SafeFormat(Localization.GetLocalizedText("FORMAT_MAINT_TAB_UNLOCK_LV"), level), TextOf("Message"));
        // Find throws when no such object is present, so this shows that the locked tab offers its
        // message in place of the content.
        Assert.Throws<InvalidOperationException>(() => Find("Content"));
    }

    /// <summary>
    /// An open value of -1 means no tab is tapped. Each state is tried with its tab closed, where
    /// the badge must show, and with that tab open, where it must be gone.
    /// </summary>
    [Theory]
    [InlineData("first building affordable", -1, IndexBuilding, "RedDot")]
    [InlineData("first building affordable", IndexBuilding, IndexBuilding, "none")]
    [InlineData("shop opened with free boxes", -1, IndexShop, "Claim")]
    [InlineData("shop opened with free boxes", IndexShop, IndexShop, "none")]
    [InlineData("a new species met", -1, IndexCard, "New")]
    [InlineData("a new species met", IndexCard, IndexCard, "none")]
    [InlineData("a new game", -1, IndexShip, "none")]
    public void EachTabShowsTheBadgeItsQueriesAskForWithinOnePoll(string state, int open, int tab, string badge)
    {
        var bar = ShownBar();
        var developer = new GameDeveloper(Game);
        switch (state)
        {
            case "first building affordable":
                // Setting the amount to exactly the first price entry makes the building just
                // affordable.
                var price = Game.GetBuilding(SDBuilding.FirstBuilding!.Key)!.GetUpgradePrice(1, true)[0];
                developer.SetAmount(price.K, price.V);
                break;
            case "shop opened with free boxes":
                developer.SetPlanetLevel(Global.SHOP_UNLOCK_LEVEL);
                // Setting the level alone announces nothing, so the event is sent by hand, as a
                // real prestige would do.
                Game.EmitEvent(new EventDidPrestige());
                break;
            case "a new species met":
                developer.SetPlanetLevel(Global.TAB_CARDS_UNLOCK_LEVEL);
                Game.PostCommand(new CommandCardGainNew(SDCard.All()[0], 1));
                break;
        }

        if (open >= 0)
        {
            Tap(TabNames[open]);
        }

        // The state "a new game" matches no case above and reaches this step unchanged.
        Step(MainTabs.SlideFrames);

        // A badge that is missing and one already destroyed but still listed both count as "none".
        var shown = UiBadge.DictBadges.TryGetValue(bar.TabAt(tab).Transform, out var found) && !found.IsDestroyed ? found.BadgeType.ToString() : "none";
        Assert.Equal(badge, shown);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    public void TheFirstPlanetsBuildingsShowWholeAboveTheTabsAndTheWheelReachesTheLastRow(int width, int height)
    {
        // The window is resized before the bar is built, so the layout is computed for the size
        // under test.
        Host.Loop.Display.Resize(width, height);
        Step();
        var bar = this.ShowMainTabs(IndexBuilding);
        var list = bar.BuildingPanel!.BuildingLists[0];
        var viewport = list.ScrollRect.Viewport!.WorldRect;
        var tabsTop = bar.ListContentParentRT.WorldRect.Y;
        // The list is fixed before scrolling, so shown[^1] remains the last row's cell afterwards.
        var shown = list.Cells.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.True(viewport.Y >= tabsTop, $"the list's view ends at {viewport.Y}, under the tabs' top at {tabsTop}");

        var unlocked = SDBuilding.CountFirstFactoryUnlockedBuildings(Game.GetPrestige().Level);
        // Just the buildings already unlocked must be visible without scrolling; cells further
        // down may be cut off.
        foreach (var cell in shown.Take(unlocked))
        {
            AssertWhollyIn(viewport, cell);
        }

        // The wheel is turned over the middle of the list, and 30 frames let the scrolling settle
        // before the last cell is measured.
        Host.Scroll(viewport.Center, -20);
        Step(30);
        AssertWhollyIn(viewport, shown[^1]);
    }

    [Fact]
    public void EveryTabsBadgeStaysOverItsOwnTabClearOfTheOthers()
    {
        var bar = ShownBar();
        var developer = new GameDeveloper(Game);
        developer.SetPlanetLevel(Global.SHIP_SYS_UNLOCK_LV);
        Game.EmitEvent(new EventDidPrestige());
        developer.OpenShop();
        developer.OwnShip("ship_001");
        Game.PostCommand(new CommandCardGainNew(SDCard.All()[0], 1));
        Step(MainTabs.SlideFrames);

        var badges = new List<(int Tab, Engine.Geometry.Rect Rect)>();
        for (var tab = 0; tab < TabNames.Length; tab++)
        {
            if (UiBadge.DictBadges.TryGetValue(bar.TabAt(tab).Transform, out var badge) && !badge.IsDestroyed)
            {
                var rect = ((Engine.Ui.Layout.RectTransform)badge.Transform).WorldRect;
                var own = ((Engine.Ui.Layout.RectTransform)bar.TabAt(tab).Transform).WorldRect;
                Assert.True(rect.Center.X > own.X && rect.Center.X < own.XMax, $"{badge.BadgeType} of {TabNames[tab]} is centred at {rect.Center.X}, off its tab {own.X}..{own.XMax}");
                // Compared before the badge is added, so it is measured against those of earlier
                // tabs and not against itself.
                Assert.DoesNotContain(badges, other => other.Rect.Overlaps(rect));
                badges.Add((tab, rect));
            }
        }

        // The building tab is left out because its badge depends on what is affordable, not on the
        // setup here. The loop runs by index, so the remaining tabs come in ascending order.
        Assert.Equal([IndexCard, IndexShip, IndexShop], badges.Where(b => b.Tab != IndexBuilding).Select(b => b.Tab));
    }

    /// <summary>
    /// Compares vertical edges alone, allowing 0.5 at each end for rounding in the layout.
    /// </summary>
    private static void AssertWhollyIn(Engine.Geometry.Rect viewport, Engine.Scene.Component cell)
    {
        var rect = ((Engine.Ui.Layout.RectTransform)cell.Transform).WorldRect;
        Assert.True(rect.Y >= viewport.Y - 0.5f && rect.YMax <= viewport.YMax + 0.5f,
            $"{cell.Name} spans {rect.Y}..{rect.YMax}, the list's view {viewport.Y}..{viewport.YMax}");
    }

    private UiMainTabView ShownBar()
    {
        var bar = this.ShowMainTabs();
        // The listeners are added once the bar is already shown, so opening it leaves no entry.
        // Both write to one list, which keeps the order between the two sources.
        bar.AddListener<EventAnyTglIsOnChanged>(e => _heard.Add(e.Data ? "any tab open" : "no tab open"));
        Game.AddListener<EventListViewUiStatusChanged>(e => _heard.Add(e.Data == EMainListUiStatus.Hidden
            ? FormattableString.Invariant($"list Hidden {e.PlanetPosY} {e.PlanetPosZ} {e.AniDuration}")
            : $"list {e.Data}"));
        return bar;
    }

    private string Heard()
    {
        var heard = string.Join("; ", _heard);
        // Emptying the list makes each call report what happened since the previous one, so an
        // empty string means silence.
        _heard.Clear();
        return heard;
    }

    private string TextOf(string name) => Find(name).GetComponent<Engine.Ui.Widgets.Text>()!.Value;
}
