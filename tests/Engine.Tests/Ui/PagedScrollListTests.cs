using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Input;
using Engine.Ui.Layout;
using Engine.Ui.Paging;

namespace Engine.Tests.Ui;

public sealed class PagedScrollListTests : IDisposable
{
    private const float Frame = 0.05f;

    private readonly HeadlessHost _host = new();
    private readonly PagedScrollList _list;
    private readonly List<int> _built = [];
    private readonly List<int> _nearest = [];
    private int _created;
    private int _snapsFinished;

    public PagedScrollListTests()
    {
        var viewport = new SceneObject("gallery", null, new RectTransform { SizeDelta = new Vector2(400f, 300f) });
        _list = viewport.AddComponent<PagedScrollList>();
        _list.NearestChanged.AddListener(_nearest.Add);
        _list.SnapFinished.AddListener(() => _snapsFinished++);
        _list.Init(5, BuildPage, snapVelocityThreshold: 99999f);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Only_the_page_in_view_is_built_at_first()
    {
        Assert.Equal([0], _built);
        Assert.NotNull(_list.GetShownItem(0));
        Assert.Null(_list.GetShownItem(1));
        Assert.Equal([0], _nearest);
    }

    [Theory]
    [InlineData(2, 800f, 2)]
    [InlineData(-1, 0f, 0)]
    [InlineData(5, 1600f, 4)]
    public void A_snap_target_is_kept_within_the_pages_and_reached_by_a_tween(int target, float offset, int nearest)
    {
        _list.SetSnapTarget(target);
        _host.Steps(12, Frame);

        Assert.Equal(offset, _list.ScrollOffset, 2);
        Assert.Equal(nearest, _list.NearestIndex);
        Assert.Equal(1, _snapsFinished);
        Assert.NotNull(_list.GetShownItem(nearest));
    }

    [Fact]
    public void Pages_leaving_view_are_recycled_for_the_next_ones()
    {
        _list.SetSnapTarget(4);
        _host.Steps(12, Frame);

        Assert.Equal([0, 1, 2, 3, 4], _nearest);
        Assert.True(_created <= 2, $"{_created} pages were created");
        Assert.Null(_list.GetShownItem(0));
    }

    [Fact]
    public void A_released_drag_snaps_to_the_nearest_page_unless_the_owner_decides()
    {
        Drag(from: 300f, to: 50f);
        _host.Steps(12, Frame);
        Assert.Equal(400f, _list.ScrollOffset, 2);

        _list.EndDrag.AddListener(() => _list.SetSnapTarget(_list.NearestIndex + 1));
        Drag(from: 300f, to: 290f);
        _host.Steps(12, Frame);

        Assert.Equal(800f, _list.ScrollOffset, 2);
    }

    [Fact]
    public void Dragging_left_gives_a_negative_velocity()
    {
        var data = new PointerEventData { PressPosition = new Vector2(300f, 0f), Position = new Vector2(300f, 0f) };
        _list.OnBeginDrag(data);
        _host.Step(Frame);
        data.Position = new Vector2(200f, 0f);
        _list.OnDrag(data);

        Assert.True(_list.Velocity.X < 0f);
    }

    [Fact]
    public void Reset_returns_to_the_first_page()
    {
        _list.SetSnapTarget(3);
        _host.Steps(12, Frame);

        _list.Reset();

        Assert.Equal(0f, _list.ScrollOffset);
        Assert.NotNull(_list.GetShownItem(0));
        Assert.Null(_list.GetShownItem(3));
    }

    private void Drag(float from, float to)
    {
        var data = new PointerEventData { PressPosition = new Vector2(from, 0f), Position = new Vector2(from, 0f) };
        _list.OnBeginDrag(data);
        _host.Step(Frame);
        data.Position = new Vector2(to, 0f);
        _list.OnDrag(data);
        _list.OnEndDrag(data);
    }

    private RectTransform? BuildPage(int index)
    {
        if (index < 0 || index >= 5)
        {
            return null;
        }

        _built.Add(index);
        var page = _list.TakeRecycled();
        if (page is null)
        {
            _created++;
            page = (RectTransform)new SceneObject($"page", null, new RectTransform()).Transform;
        }

        page.SceneObject.Name = $"page{index}";
        return page;
    }
}
