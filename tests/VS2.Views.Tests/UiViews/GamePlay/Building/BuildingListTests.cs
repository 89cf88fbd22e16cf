/*
 * Drives the building list of one region through the real view and checks what it shows, how it
 * scrolls and what it leaves when closed. The tests set the state of the game first, then call
 * ShowList, which creates the list, binds it to a region and steps the host, and leaves it in List
 * for Cell, Control and the assertions to read. Game changes made after that reach the view only
 * once the host has been stepped. Scrolling needs a content taller than its view, so those tests
 * go through ShowShortList, which moves the list into a low box.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.DevTools;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Building;

namespace VS2.Views.Tests.UiViews.GamePlay.Building;

/// <summary>A region's list shows the buildings a player can see, or what activates the region, and scrolls to a building asked for.</summary>
public sealed class BuildingListTests : BuildingListFixture
{
    // The buildings tab's content slot: the screen's width less the panel's frame.
    private const float PanelContentWidth = 1080 - 2 * 24;

    [Fact]
    public void ANewGameShowsTheBuildingsOfPlanetOneAndOneLockedPreview()
    {
        ShowList();

        // The comparison covers order as well as membership, because ShownCells keeps the order of
        // List.Cells and leaves out cells that are switched off.
        Assert.Equal(["bd.a.01", "bd.a.02", "bd.a.03", "bd.a.04"], ShownCells());
        Assert.True(Cell("bd.a.04").GoGroupLocked.ActiveSelf, "the preview is locked");
    }

    [Fact]
    public void ARegionNotYetActiveSaysWhatActivatesItUntilItIsGathered()
    {
        ShowList("f2");
        Assert.Equal((true, false), (List.GoGroupLocked.ActiveSelf, List.GoGroupUnlocked.ActiveSelf));
        Assert.Equal($"Gather resources to bring {SDFactory.Get("f2")!.Name} online", List.TextUnlockCond.Value);

        // Depositing the whole unlock condition, its own resource key and full amount, is what
        // wakes the region; the list is already open, so the step after it lets the view swap its
        // two groups.
        var condition = SDFactory.Get("f2")!.UnlockCon;
        new GameDeveloper(Game).Deposit(new SNU(condition.K, condition.V));
        Step();

        Assert.Equal((false, true), (List.GoGroupLocked.ActiveSelf, List.GoGroupUnlocked.ActiveSelf));
    }

    // Content height, viewport height and the cell's top (down from the content's top is negative): the offset scrolled to.
    [Theory]
    [InlineData(2000f, 600f, -900f, 900f)]
    [InlineData(2000f, 600f, -1800f, 1400f)]
    [InlineData(2000f, 600f, 0f, 0f)]
    [InlineData(400f, 600f, -200f, 0f)]
    public void ACellIsScrolledToTheTopWithinTheList(float content, float viewport, float cellY, float offset) =>
        Assert.Equal(offset, UiBuildingListView.ScrollTarget(content, viewport, cellY));

    [Fact]
    public void GoingToABuildingScrollsItsCellIntoViewAndLightsItUp()
    {
        ShowShortList();
        var cell = Cell("bd.a.07");

        List.GoCell(Building("bd.a.07"));
        Step(60);

        // A cell's anchored Y is negative going down, so its sign is turned to compare with the
        // content's offset. A cell near the end cannot reach the top, hence the smaller of its
        // position and the scroll range, with half a unit of tolerance for the end of the
        // movement.
        var top = -((RectTransform)cell.Transform).AnchoredPosition.Y;
        Assert.Equal(MathF.Min(top, List.ScrollRect.ScrollRange), List.ScrollRect.Content!.AnchoredPosition.Y, 0.5f);
        Assert.True(cell.Animator.IsInState(nameof(EAniName.Highlight)), "the cell lights up");
    }

    [Fact]
    public void GoingToABuildingOfAHiddenListDoesNothing()
    {
        ShowShortList();
        List.SceneObject.SetActive(false);

        // The call is made while the list is inactive, and the list is shown again before the 60
        // steps, so a scroll that had been started or remembered would show up as an offset other
        // than 0.
        List.GoCell(Building("bd.a.07"));
        List.SceneObject.SetActive(true);
        Step(60);

        Assert.Equal(0f, List.ScrollRect.Content!.AnchoredPosition.Y);
    }

    [Fact]
    public void APrestigeTakesTheListBackToItsTop()
    {
        ShowShortList();
        Host.Scroll(((RectTransform)List.ScrollRect.Transform).WorldRect.Center, -20);
        Step();
        // Without this check the test would also pass on a list that had never moved from its top.
        Assert.True(List.ScrollRect.Content!.AnchoredPosition.Y > 0, "the wheel scrolled the list");
        var prestige = Game.GetPrestige();
        prestige.ProgressValue = prestige.ProgressTotalValue;

        Game.PostCommand(new CommandPrestige());
        Step(2);

        Assert.Equal(0f, List.ScrollRect.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void TheSpecialCardsRowListsTheRegionsThreeStarCardsOnlyWhenSetUp()
    {
        ShowList();
        var row = List.UiSpecialCardsCell;
        // The row must be inactive before its own SetupView is called, which shows that setting up
        // the list does not do it.
        Assert.False(row.SceneObject.ActiveSelf, "the list leaves the row as its template has it");

        row.SetupView(Game, SDFactory.Get("f1")!);

        var shown = row.CardListView.CellObjects.Select(c => c.GetComponent<UiBuildingCellBriefCardView>()!.CardInfo!.Id);
        Assert.Equal(Game.GetCardsByRegionAndStar(SDFactory.Get("f1")!, 3).Select(c => c.Id), shown);
        // Two empty sequences would be equal, so the comparison above needs this to mean anything.
        Assert.NotEmpty(shown);
    }

    // Every region active and every building built, at the width the buildings tab gives its lists.
    [Theory]
    [InlineData("f1")]
    [InlineData("f2")]
    [InlineData("f3")]
    public void TheListsTextsFitInEveryLanguage(string region)
    {
        foreach (var building in Game.GetBuildings())
        {
            building.Unlocked = true;
            building.Level = 120;
            building.SCIAmount = 99_999;
            building.IsCollectible = true;
        }

        // Activation is pushed far past any goal used here, for instance 1500 for f2, so that the
        // cells are laid out and not the locked group.
        foreach (var factory in SDFactory.All())
        {
            Game.ChangeFactoryActiveProgress(factory, 1e12);
        }

        new GameDeveloper(Game).SetAmount("R1", 123_456_789);
        AssertTextsFitInEveryLanguage(() =>
        {
            ShowList(region);
            using (Host.Loop.Build())
            {
                // The width is 1080 - 48 = 1032, and it is what decides whether a text fits; the
                // list is moved into the box after ShowList and needs the steps below to be laid
                // out again.
                var box = UiBuilder.Box(Scene.DefaultCanvas, "PanelContent", Anchor.MiddleCenter, Vector2.Zero, new Vector2(PanelContentWidth, 1400));
                List.SetParent(box.SceneObject);
            }

            Step(2);
            return List;
        });
    }

    [Fact]
    public void AClosedListLeavesNothingBehind()
    {
        // Level 9 is one short of the milestone at 10, so the tap on upgrade reaches it and sets
        // off whatever the cell plays for it.
        Built("bd.a.01", 9);
        new GameDeveloper(Game).SetAmount("R1", 1e9);
        ShowList();
        Tap(Control("bd.a.01", "BtnUpgrade"));
        List.GoCell(Building("bd.a.02"));
        // One step only: the scroll begun by GoCell is given 60 steps in other tests, so the list
        // is closed here while that work is still under way.
        Step();

        AssertClosedLeavingNothingBehind(List, List.DestroyView);
    }

    // Every building of planet 1's region built, in a list a third of the screen high.
    private void ShowShortList()
    {
        // The buildings are opened and built before the list is made, so its first drawing already
        // holds every cell.
        foreach (var building in Game.GetBuildingsByFactory(SDFactory.Get("f1")!))
        {
            building.Unlocked = true;
            building.Level = 1;
        }

        ShowList();
        using (Host.Loop.Build())
        {
            var box = UiBuilder.Box(Scene.DefaultCanvas, "Short", Anchor.MiddleCenter, Vector2.Zero, new Vector2(1032, 640));
            List.SetParent(box.SceneObject);
        }

        // The new height must pass through layout before ScrollRange and the cells' positions can
        // be relied on.
        Step(3);
    }

    private List<string> ShownCells() => List.Cells.Where(c => c.SceneObject.ActiveSelf).Select(c => c.Info!.Id).ToList();
}
