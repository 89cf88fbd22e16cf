/*
 * Exercises the gallery of the planet panel by pointer drags, dot taps and direct calls to its dot
 * handler. Chart from the base fixture must run before OpenPanel, because the pages are built from
 * the table, which holds the charted rows plus one placeholder. After each gesture SettledPage
 * lets the motion end, checks that the list rests exactly on a page and returns its index. The
 * snapping rule is also tested on its own through SnapTarget, without any scene.
 */
using System.Numerics;
using Engine.Ui.Layout;
using VS2.DevTools;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Planet;

namespace VS2.Views.Tests.UiViews.GamePlay.Planet;

/// <summary>
/// Paging through the constellations: a released drag settles on a page, the dots move one page toward the one
/// tapped, only the pages near the view are kept, and the title and background follow the page on show.
/// </summary>
public sealed class ConstellationGalleryTests : GalleryFixture
{
    private const int Pages = 4;

    /// <summary>
    /// A speed of 50 or more turns a page, 49.9 does not. The corner guards against turning two: at
    /// velocity 400 with the corner at 120 the nearest page is still being pulled right, so the
    /// target is 0, but at -1 the drag has already brought that page in from the left, so it stays
    /// the target. Negative speeds mirror this.
    /// </summary>
    public static TheoryData<int, float, float, int> Releases() => new()
    {
        // nearest page, velocity, x of its top left corner in the view, target
        { 1, 49.9f, 200f, 1 },
        { 1, -49.9f, -200f, 1 },
        { 1, 50f, 0f, 0 },
        { 1, 400f, 120f, 0 },
        { 1, 400f, -1f, 1 },
        { 1, -50f, 0f, 2 },
        { 1, -400f, -120f, 2 },
        { 1, -400f, 1f, 1 },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void AReleasedDragSettlesOnThePageItsSpeedAndPlaceAskFor(int nearest, float velocity, float corner, int target) =>
        Assert.Equal(target, UiConstellationGalleryView.SnapTarget(nearest, velocity, corner));

    [Fact]
    public void AFlickTurnsOnePageAndASlowDragSettlesBackOnTheNearest()
    {
        // Three charted constellations and the placeholder make the four pages.
        Chart(Pages - 1);
        var gallery = OpenPanel().GalleryView;
        var pageWidth = ((RectTransform)gallery.PagedListView.Transform).WorldRect.Width;

        // A drag of 0.3 of a page leaves the old page nearest, so only the speed can turn it. The
        // slow drag below covers the same distance and must fall back.
        Flick(gallery, -pageWidth * 0.3f);
        Assert.Equal(1, SettledPage(gallery));

        SlowDrag(gallery, -pageWidth * 0.3f);
        Assert.Equal(1, SettledPage(gallery));

        Flick(gallery, pageWidth * 0.3f);
        Assert.Equal(0, SettledPage(gallery));

        // Already on the first page, so the flick has nowhere to go and the list must return to 0.
        Flick(gallery, pageWidth * 0.3f);
        Assert.Equal(0, SettledPage(gallery));
    }

    /// <summary>
    /// Starting from page 0, dot 0 changes nothing and dot 1 moves there, but dot 3 also ends on
    /// page 1: a tap gives a direction, not a destination.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void ATappedDotMovesOnePageTowardItsPage(int dot, int settled)
    {
        Chart(Pages - 1);
        var gallery = OpenPanel().GalleryView;

        Tap(gallery.Dots[dot].DotElemRoot);

        Assert.Equal(settled, SettledPage(gallery));
        Assert.Equal([.. Enumerable.Range(0, Pages).Select(i => i == settled)], gallery.Dots.Select(d => d.DotBig.ActiveSelf));
        Assert.Equal([.. Enumerable.Range(0, Pages).Select(i => i != settled)], gallery.Dots.Select(d => d.DotSmall.ActiveSelf));
    }

    [Fact]
    public void OnlyThePagesNearTheViewAreKeptAndEachShowsItsConstellation()
    {
        const int many = 9;
        Chart(many - 1);
        var gallery = OpenPanel().GalleryView;

        // Each click is one page ahead of the page on show, so the one-page step reaches it
        // exactly and the loop visits pages 1 to 8 in turn.
        for (var page = 1; page < many; page++)
        {
            gallery.HandleDotClicked(page);
            Assert.Equal(page, SettledPage(gallery));
            foreach (var (index, view) in ShownPages(gallery))
            {
                // One page behind and up to two ahead may be held. With page 4 on show that allows
                // indexes 3 to 6.
                Assert.InRange(index, page - 1, page + 2);
                Assert.Same(SDConstellation.AllWithDev[index], view.Constellation);
            }
        }

        // The page and those beside it are kept; pages that left the view are handed out again.
        Assert.InRange(gallery.PagesRootContent.Children.Count, 1, 5);
    }

    [Fact]
    public void TheTitleNamesTheChartedConstellationAndThePlanetAndTheBackgroundCrossFades()
    {
        // Gives two pages: the charted constellation at 0 and the placeholder at 1, which has a
        // background but no name.
        Chart(1);
        new GameDeveloper(Game).SetPlanetLevel(7);
        var gallery = OpenPanel().GalleryView;
        Host.RunFor(1f);

        Assert.True(gallery.TextConstellationName.SceneObject.ActiveSelf);
        Assert.Equal(SDConstellation.AllWithDev[0].Name, gallery.TextConstellationName.Value);
        Assert.Equal(SDPlanet.GetByLevel(7).Name, gallery.TextCurPlanetName.Value);
        Assert.False(gallery.TextPlanetCount.SceneObject.ActiveSelf);
        var first = gallery.ImgCurBg.Sprite;

        gallery.HandleDotClicked(1);
        // Waits only until the second page becomes nearest, then takes one frame, so the alpha
        // read next is caught in the middle of the fade. Waiting for the page to settle would miss
        // it.
        StepUntil(() => gallery.PagedListView.NearestIndex == 1, "the next page nearest");
        Step();
        var fading = gallery.ImgCurBg.Color.A;
        Host.RunFor(0.6f);

        Assert.False(gallery.TextConstellationName.SceneObject.ActiveSelf, "the placeholder has no name to show");
        // The old background has moved to the transition image beneath or beside the new one,
        // which ends fully opaque after another 0.6 s.
        Assert.Same(first, gallery.ImgTransitionBg.Sprite);
        Assert.InRange(fading, 0f, 0.99f);
        Assert.Equal(1f, gallery.ImgCurBg.Color.A);
    }

    [Fact]
    public void WithOnlyThePlaceholderThereIsOnePageAndNoNameAndADragStaysOnIt()
    {
        var gallery = OpenPanel().GalleryView;

        Assert.Equal(1, gallery.PageCount);
        Assert.False(gallery.TextConstellationName.SceneObject.ActiveSelf);
        Assert.True(gallery.Dots[0].DotBig.ActiveSelf);
        // With a single page the flick can only spring back to 0.
        Flick(gallery, -200f);
        Assert.Equal(0, SettledPage(gallery));
    }

    [Fact]
    public void TheFirstPrestigeBuildsThePagesAgainFromTheFirst()
    {
        Chart(Pages - 1);
        var gallery = OpenPanel().GalleryView;
        gallery.HandleDotClicked(1);
        Assert.Equal(1, SettledPage(gallery));

        // The gallery stands on page 1 first, so a return to 0 proves the rebuild. A single frame
        // is stepped, and the offset must be exactly 0: the list jumps there and does not slide.
        new GameDeveloper(Game).SetPlanetLevel(2);
        Game.EmitEvent(new EventDidPrestige());
        Step();

        Assert.Equal(0, gallery.PagedListView.NearestIndex);
        Assert.Equal(0f, gallery.PagedListView.ScrollOffset);
    }

    [Fact]
    public void ThePanelsTextsFitInEveryLanguage() => AssertTextsFitInEveryLanguage(OpenPanel);

    /// <summary>
    /// Asks for every index and keeps those the list currently holds an item for; an index without
    /// one gives null and is left out.
    /// </summary>
    private static List<(int Index, UiConstellationGalleryPage Page)> ShownPages(UiConstellationGalleryView gallery)
    {
        var shown = new List<(int, UiConstellationGalleryPage)>();
        for (var i = 0; i < gallery.PageCount; i++)
        {
            if (gallery.PagedListView.GetShownItem(i)?.GetComponent<UiConstellationGalleryPage>() is { } page)
            {
                shown.Add((i, page));
            }
        }

        return shown;
    }

    /// <summary>
    /// Lets 1.5 s pass, then compares the offset with the page index times the page width, to
    /// within 1 unit. A list stuck between two pages therefore fails here and not in the caller.
    /// </summary>
    private int SettledPage(UiConstellationGalleryView gallery)
    {
        Host.RunFor(1.5f);
        var list = gallery.PagedListView;
        var width = ((RectTransform)list.Transform).Rect.Width;
        Assert.Equal(list.NearestIndex * width, list.ScrollOffset, 1f);
        return list.NearestIndex;
    }

    private Vector2 Centre(UiConstellationGalleryView gallery) => ((RectTransform)gallery.PagedListView.Transform).WorldRect.Center;

    /// <summary>
    /// Four moves over the whole distance keep the pointer fast at release. Negative pixels drag
    /// left, toward the next page.
    /// </summary>
    private void Flick(UiConstellationGalleryView gallery, float pixels)
    {
        var from = Centre(gallery);
        Host.Drag(from, from + new Vector2(pixels, 0f), moves: 4);
    }

    // The pointer comes almost to rest before it lets go.
    private void SlowDrag(UiConstellationGalleryView gallery, float pixels)
    {
        var from = Centre(gallery);
        var input = Host.Input;
        input.PressPointer(from);
        Step();
        for (var i = 1; i <= 10; i++)
        {
            input.MovePointer(from + new Vector2(pixels * i / 10f, 0f));
            Step();
        }

        // The last frame covers only 0.2 pixel and the release is at the same point, so the speed
        // at release is close to zero although the drag covered its full distance.
        input.MovePointer(from + new Vector2(pixels + 0.2f, 0f));
        Step();
        input.ReleasePointer(from + new Vector2(pixels + 0.2f, 0f));
        Step();
    }
}
