/*
 * Runs a five-page list whose pages are 400 units wide and checks which pages exist, where
 * scrolling comes to rest and how page objects are reused. The constructor registers a page
 * template, builds the viewport and calls Init, whose callback logs indexes and page objects.
 * Tests then drag through Host or set a snap target, step frames and read the list and those logs.
 * xUnit makes a new instance per test case, so the logs start empty.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Templates;
using Engine.Ui.Widgets;

namespace Engine.Tests.Ui;

public sealed class PagedScrollListTests : UiFixture
{
    private readonly PagedScrollList _list;
    private readonly List<int> _nearest = [];
    private readonly List<int> _built = [];
    private readonly List<SceneObject> _pages = [];

    public PagedScrollListTests()
    {
        TemplateRegistry.Register("Page", () => new SceneObject("Page", null, new RectTransform()));
        var canvas = NewCanvas();
        var viewport = NewRect(canvas.SceneObject, "viewport", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        viewport.SceneObject.AddComponent<Image>().RaycastTarget = true;
        var content = NewRect(viewport.SceneObject, "content", Vector2.Zero, new(0, 1), new(0, 0.5f), Vector2.Zero, Vector2.Zero);
        _list = viewport.SceneObject.AddComponent<PagedScrollList>();
        _list.Content = content;
        // Added before Init, because Init itself reports page 0 and the first test expects that
        // entry.
        _list.OnNearestChanged.AddListener(_nearest.Add);
        _list.Init(5, index =>
        {
            _built.Add(index);
            var page = _list.CreateItem("Page");
            _pages.Add(page);
            return page;
        });
    }

    [Fact]
    public void Init_builds_the_pages_in_and_next_to_the_view_and_reports_the_first_as_nearest()
    {
        Assert.Equal([0, 1, 2], _built);
        Assert.Equal([0], _nearest);
        Assert.Null(_list.GetShownItem(3));
        Assert.Equal(new Vector2(400, 0), _list.ItemTopLeftInViewport(1));
    }

    [Fact]
    public void A_slow_release_snaps_to_the_nearest_page()
    {
        var finished = 0;
        _list.OnSnapFinished.AddListener(() => finished++);

        // The pointer goes 250 left, more than half of a 400-wide page, so page 1 is nearest.
        // Spreading that over 90 moves, under 3 units each, keeps the release slow.
        Host.Drag(new Vector2(350, 100), new Vector2(100, 100), moves: 90);
        Host.Steps(120);

        Assert.Equal(400f, _list.ScrollOffset, 1);
        Assert.Equal(1, _list.NearestIndex);
        Assert.Equal(1, finished);
        Assert.Equal([0, 1], _nearest);
    }

    [Fact]
    public void Clearing_the_snap_at_the_end_of_the_drag_keeps_the_list_from_snapping()
    {
        _list.SnapVelocityThreshold = 99999f;
        _list.OnEndDrag.AddListener(_list.ClearSnap);

        Host.Drag(new Vector2(350, 100), new Vector2(250, 100), moves: 90);
        Host.Steps(120);

        // An offset resting 50 to 350 units into a page shows that no snap pulled it to a page
        // edge.
        Assert.InRange(_list.ScrollOffset % 400f, 50f, 350f);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    [InlineData(5, 4)]
    public void Snap_targets_stay_on_the_pages(int target, int page)
    {
        _list.SetSnapTarget(target);
        Host.Steps(200);

        Assert.Equal(page * 400f, _list.ScrollOffset, 1);
        Assert.NotNull(_list.GetShownItem(page));
    }

    [Fact]
    public void Pages_that_leave_the_view_are_parked_and_handed_out_again()
    {
        _list.SetSnapTarget(4);
        Host.Steps(200);

        Assert.Null(_list.GetShownItem(0));
        // A reused object is added to _pages again when it is handed out, hence Distinct. Fewer
        // objects than builds then proves the reuse.
        Assert.Equal(2, _pages.Distinct().Count(p => p.ActiveSelf));
        Assert.True(_pages.Distinct().Count() < _built.Count);
    }
}
