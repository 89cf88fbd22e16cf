/*
 * Checks what the nodes and lines of a constellation drawing show at different planet levels, and
 * what a tap on a node opens. Each test gets its drawing from DrawingOn, which sets the level,
 * opens the gallery and gives the three nodes planets 4, 5 and 6. A test then reads the views,
 * emits a game event, or taps a node and lets time run. Two pieces of static state are checked
 * along the way: the badge dictionary, keyed by a node's transform, and the single current note.
 */
using System.Numerics;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay.Planet;

namespace VS2.Views.Tests.UiViews.GamePlay.Planet;

/// <summary>
/// A constellation's planets and lines: locked, being built or created by the planet level, a line once both its
/// planets are reached, a tap on a planet not created yet answered by the one note, on a created one by its detail.
/// </summary>
public sealed class PlanetNodeTests : GalleryFixture
{
    // The drawing's three nodes hold these planets.
    private static readonly int[] NodePlanets = [4, 5, 6];

    /// <summary>
    /// At level 5 the three nodes cover the three cases: planet 4 is below the level and created,
    /// planet 5 equals it and is being built, planet 6 is above it and locked.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool> NodeStates() => new()
    {
        // planet level, node index, normal shown, locked, being built
        { 5, 0, true, false, false },
        { 5, 1, true, false, true },
        { 5, 2, false, true, false },
    };

    [Theory]
    [MemberData(nameof(NodeStates))]
    public void ANodeIsLockedBuiltOrCreatedByThePlanetLevel(int level, int node, bool normal, bool locked, bool building)
    {
        var nodes = DrawingOn(level).PlanetNode;
        var view = nodes[node];

        Assert.Equal(normal, view.GoGroupNormal.ActiveSelf);
        Assert.Equal(locked, view.GoGroupLocked.ActiveSelf);
        Assert.Equal(locked, view.IsLocked);
        Assert.Equal(building, view.ImgIconProgress.SceneObject.ActiveSelf);
        // Badges are looked up by the node's transform, so this proves that the badge belongs to
        // this node and that the other two cases have none.
        Assert.Equal(building, UiBadge.DictBadges.ContainsKey(view.Transform));
        if (building)
        {
            Assert.Equal(1f, view.ImgIconProgress.FillAmount);
        }
    }

    [Fact]
    public void ThePlaceholderPlanetWithNoQuestsShowsAWholeShadeNotNaN()
    {
        var placeholder = SDPlanet.SDInInDev;
        // The level has to be set here, before the archive is dumped below, so that the second
        // game starts on the placeholder planet.
        var node = DrawingOn(placeholder.Level).PlanetNode[0];
        // A game saved on the placeholder planet starts with its (missing) quests counted.
        var reached = new Game(Game.DumpArchive());
        reached.ZanStart();
        // A total of 0 is the precondition: a share worked out as 0 / 0 in floating point is NaN,
        // while the shade must be filled to 1.
        Assert.Equal(0, reached.GetPrestige().ProgressTotalValue);

        node.SetupView(reached, placeholder);

        Assert.True(node.IsBuilding);
        Assert.Equal(1f, node.ImgIconProgress.FillAmount);
    }

    /// <summary>
    /// Line i joins node i to node i + 1 and needs the higher planet reached: level 4 reaches
    /// neither 5 nor 6, level 5 brings the line from 4 to 5, level 6 also the one from 5 to 6.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, true, false)]
    [InlineData(6, true, true)]
    public void ALineShowsOnceThePlanetLevelReachesBothItsPlanets(int level, bool first, bool second)
    {
        var drawing = DrawingOn(level);

        Assert.Equal([first, second], drawing.LineCells.Select(l => l.Cell.ActiveSelf));
    }

    [Fact]
    public void ALineRunsFromOnePlanetsCentreToTheOthers()
    {
        var line = DrawingOn(6).LineCells[0];
        var rect = (Engine.Ui.Layout.RectTransform)line.Cell.Transform;
        var (from, to) = (NodePlaces[0], NodePlaces[1]);

        Assert.Equal(from, rect.AnchoredPosition);
        // The rectangle's width is the line's length and its height the thickness, so only X
        // depends on the distance between the planets.
        Assert.Equal(Vector2.Distance(from, to), rect.SizeDelta.X, 3);
        Assert.Equal(6f, rect.SizeDelta.Y);
        // Turning the unit X vector by the line's rotation gives its direction. Comparing both
        // parts with the normalised difference also catches a line pointing the opposite way,
        // which a check of the slope alone would miss.
        var along = Vector2.Transform(Vector2.UnitX, rect.LocalRotation);
        Assert.Equal(Vector2.Normalize(to - from).X, along.X, 3);
        Assert.Equal(Vector2.Normalize(to - from).Y, along.Y, 3);
    }

    [Fact]
    public void ANewPlanetRedrawsTheNodesAndTheLines()
    {
        var drawing = DrawingOn(5);
        new GameDeveloper(Game).SetPlanetLevel(6);

        // No frame is stepped after the event, so the nodes, badge and lines must be redrawn while
        // it is being handled.
        Game.EmitEvent(new EventDidPrestige());

        Assert.True(drawing.PlanetNode[2].IsBuilding);
        Assert.False(drawing.PlanetNode[1].IsBuilding);
        Assert.False(UiBadge.DictBadges.ContainsKey(drawing.PlanetNode[1].Transform));
        Assert.All(drawing.LineCells, l => Assert.True(l.Cell.ActiveSelf));
    }

    [Fact]
    public void TheNoteMovesToTheLastLockedPlanetTappedAndGoesThreeSecondsAfter()
    {
        // At level 3 planets 4, 5 and 6 are all still locked, so a tap on any node brings the
        // note.
        var drawing = DrawingOn(3);
        Tap(drawing.PlanetNode[1]);
        var tips = UiPlanetNotCreateTips.Instance!;
        Assert.Equal(Localization.GetLocalizedText("TEXT_PLANET_NOT_CREATE_TIPS"), tips.TextTips.Value);
        Assert.Equal(drawing.PlanetNode[1].Transform.LocalPosition, tips.Transform.LocalPosition);
        Host.RunFor(2.5f);

        Tap(drawing.PlanetNode[2]);
        // By now about 5 seconds have passed since the first tap but only 2.5 since the second.
        // The note can only still be there if the second tap started its three seconds again; the
        // further 0.6 takes it to 3.1 and ends it.
        Host.RunFor(2.5f);

        Assert.Same(tips, UiPlanetNotCreateTips.Instance);
        Assert.False(tips.IsDestroyed);
        Assert.Equal(drawing.PlanetNode[2].Transform.LocalPosition, tips.Transform.LocalPosition);
        Host.RunFor(0.6f);
        Assert.True(tips.IsDestroyed);
        Assert.Null(UiPlanetNotCreateTips.Instance);
    }

    [Fact]
    public void ACreatedPlanetOpensItsDetail()
    {
        var drawing = DrawingOn(6);

        Tap(drawing.PlanetNode[0]);
        var detail = StepUntilShown<UiPlanetDetailPopView>();

        Assert.Same(SDPlanet.GetByLevel(NodePlanets[0]), detail.Planet);
        Assert.Null(UiPlanetNotCreateTips.Instance);
    }

    [Fact]
    public void TheNoteClosedLeavesNothingBehind()
    {
        var drawing = DrawingOn(3);
        Tap(drawing.PlanetNode[2]);

        // Nothing is tapped to close the note: running just past its three seconds is the closing
        // action.
        AssertClosedLeavingNothingBehind(UiPlanetNotCreateTips.Instance!, () => Host.RunFor(3.1f));
    }

    // The drawing of the charted constellation on show, its nodes given their planets as a charted table would.
    private UiConstellationView DrawingOn(int level)
    {
        new GameDeveloper(Game).SetPlanetLevel(level);
        Chart(1);
        var gallery = OpenPanel().GalleryView;
        var drawing = gallery.PagedListView.GetShownItem(0)!.GetComponent<UiConstellationGalleryPage>()!.ConstellationView!;
        for (var i = 0; i < NodePlanets.Length; i++)
        {
            drawing.PlanetNode[i].SetupView(Game, SDPlanet.GetByLevel(NodePlanets[i]));
        }

        // The lines depend on the planets their nodes hold, so they are refreshed only after the
        // loop has replaced all three.
        drawing.RefreshLinesActive();
        Step();
        return drawing;
    }
}
