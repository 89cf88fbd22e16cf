/*
 * Covers the path of a pointer event: the raycaster lists what lies under a point, front first,
 * and down, up and click then go to handlers on the hit object or its ancestors. Tests build boxes
 * on canvases, make them hittable with Target, and send input through Tap, Host.Drag or
 * Host.Input. Recorder, ClickOnly and button listeners append to the shared _log, whose exact
 * content shows which handlers ran and in what order. Scrolling, direct clicks and swipe detection
 * are checked as well.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Input;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;

namespace Engine.Tests.Ui;

public sealed class PointerDispatchTests : UiFixture
{
    private readonly List<string> _log = [];

    /// <summary>
    /// The canvas with the higher sort order comes first. Within a canvas a child precedes its
    /// parent and a later sibling an earlier one, so back-b comes before back-a. The world hit
    /// follows the UI hits, and the box called elsewhere does not cover the point.
    /// </summary>
    [Fact]
    public void Raycasts_run_front_to_back_across_canvases_then_the_world()
    {
        var back = NewCanvas("back", sortOrder: 0);
        var front = NewCanvas("front", sortOrder: 10);
        Target(NewBox(back.SceneObject, "back-a", 50, 50, 40, 40));
        Target(NewBox(back.SceneObject, "back-b", 50, 50, 40, 40));
        var parent = Target(NewBox(front.SceneObject, "front-parent", 50, 50, 40, 40));
        Target(NewBox(parent.SceneObject, "front-child", 0, 0, 40, 40));
        Target(NewBox(front.SceneObject, "elsewhere", 300, 150, 10, 10));
        UiSystem.Current.Raycaster.World = new FlatWorld();
        var hits = new List<RaycastResult>();

        UiSystem.Current.Raycaster.RaycastAll(new Vector2(50, 50), hits);

        Assert.Equal(["front-child", "front-parent", "back-b", "back-a", "world"], hits.ConvertAll(h => h.Target.Name));
        Assert.True(hits[^1].IsWorld);
    }

    /// <summary>
    /// Three separate reasons for a miss at (50, 50): an Image whose RaycastTarget was not set, a
    /// target that reaches beyond its parent's 20x20 mask, and a target below a group with
    /// BlocksRaycasts off. A single leak would make the list non-empty.
    /// </summary>
    [Fact]
    public void Graphics_without_the_raycast_flag_masked_out_or_in_non_blocking_groups_are_not_hit()
    {
        var canvas = NewCanvas();
        NewBox(canvas.SceneObject, "decoration", 50, 50, 40, 40).SceneObject.AddComponent<Image>();
        var clipped = NewBox(canvas.SceneObject, "viewport", 20, 20, 20, 20);
        clipped.SceneObject.AddComponent<RectMask2D>();
        Target(NewBox(clipped.SceneObject, "outside-mask", 30, 30, 40, 40));
        var group = NewBox(canvas.SceneObject, "group", 50, 50, 40, 40);
        group.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Target(NewBox(group.SceneObject, "non-blocking", 0, 0, 40, 40));
        var hits = new List<RaycastResult>();

        UiSystem.Current.Raycaster.RaycastAll(new Vector2(50, 50), hits);

        Assert.Empty(hits);
    }

    [Fact]
    public void Down_goes_to_the_nearest_down_handler_and_a_different_click_handler_gets_no_click()
    {
        var canvas = NewCanvas();
        var outer = NewBox(canvas.SceneObject, "outer", 50, 50, 40, 40);
        outer.SceneObject.AddComponent(new Recorder("outer", _log));
        var inner = Target(NewBox(outer.SceneObject, "inner", 0, 0, 40, 40));
        inner.SceneObject.AddComponent(new ClickOnly("inner", _log));

        Tap(50, 50);

        // The inner object only clicks: the outer one takes down and up, and the inner click handler is not the pressed object.
        Assert.Equal(["outer down", "outer up"], _log);
    }

    /// <summary>
    /// The up event still goes to the pressed object a, although the pointer is over b by then.
    /// Neither gets a click, since press and release were over different objects.
    /// </summary>
    [Fact]
    public void A_click_needs_the_release_over_the_pressed_object()
    {
        var canvas = NewCanvas();
        var a = Target(NewBox(canvas.SceneObject, "a", 50, 50, 40, 40));
        a.SceneObject.AddComponent(new Recorder("a", _log));
        var b = Target(NewBox(canvas.SceneObject, "b", 150, 50, 40, 40));
        b.SceneObject.AddComponent(new Recorder("b", _log));

        Host.Input.PressPointer(new Vector2(50, 50));
        // Gives the press a frame of its own before the release is queued.
        Host.Step();
        Host.Input.ReleasePointer(new Vector2(150, 50));
        Host.Step();

        Assert.Equal(["a down", "a up"], _log);
    }

    /// <summary>
    /// Recorder has no drag handler, so nothing takes the press over, and both ends of the move lie
    /// on the same surface. The 200-unit move is also a left swipe, being more than a third of the
    /// 400 width.
    /// </summary>
    [Fact]
    public void Without_a_drag_handler_a_swipe_still_ends_in_up_then_click()
    {
        var canvas = NewCanvas();
        var surface = Target(NewRect(canvas.SceneObject, "surface", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero));
        surface.SceneObject.AddComponent(new Recorder("surface", _log));

        Host.Drag(new Vector2(300, 100), new Vector2(100, 100));

        Assert.Equal(["surface down", "surface up", "surface click"], _log);
        Assert.Equal(SwipeDirection.Left, Swipe.Detect(new Vector2(300, 100), new Vector2(100, 100), 400));
    }

    [Fact]
    public void Dragging_a_scroll_list_cancels_the_click_of_the_pressed_cell()
    {
        var canvas = NewCanvas();
        var viewport = NewRect(canvas.SceneObject, "viewport", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        Target(viewport);
        var content = NewRect(viewport.SceneObject, "content", new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 1000));
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var cell = Target(NewRect(content.SceneObject, "cell", new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 100)));
        var button = cell.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _log.Add("cell click"));

        Host.Drag(new Vector2(100, 150), new Vector2(100, 190));

        Assert.Empty(_log);
        // The content follows the pointer upwards by about the 40 units dragged.
        Assert.InRange(content.AnchoredPosition.Y, 40f, 60f);

        // The cell, at first 100 to 200 high on the screen, moved up with the content and still
        // covers y = 190. This tap shows that the button works and that the empty log came from
        // the drag.
        Tap(100, 190);
        Assert.Equal(["cell click"], _log);
    }

    /// <summary>
    /// Content of 300 in a 200-high viewport can scroll by 100, so the 170-unit drag has to end at
    /// 100. Normalized position 0 is the bottom of the content and 1 the top, which puts the offset
    /// back to 0.
    /// </summary>
    [Fact]
    public void Scrolling_stays_within_the_content()
    {
        var canvas = NewCanvas();
        var viewport = Target(NewRect(canvas.SceneObject, "viewport", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero));
        var content = NewRect(viewport.SceneObject, "content", new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 300));
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;

        Host.Drag(new Vector2(100, 20), new Vector2(100, 190));
        Host.Steps(30);

        Assert.Equal(100f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    /// <summary>
    /// The icon has no click handler, so the search climbs to the button and returns the object
    /// that handled the click. From the canvas object there is no handler to find, and the result
    /// is null.
    /// </summary>
    [Fact]
    public void Execute_click_runs_the_nearest_click_handler_above_the_object()
    {
        var canvas = NewCanvas();
        var buttonRect = Target(NewBox(canvas.SceneObject, "button", 50, 50, 40, 40));
        var button = buttonRect.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _log.Add("click"));
        var icon = NewBox(buttonRect.SceneObject, "icon", 0, 0, 10, 10);

        var handled = PointerEvents.ExecuteClick(icon.SceneObject);

        Assert.Equal(buttonRect.SceneObject, handled);
        Assert.Equal(["click"], _log);
        Assert.Null(PointerEvents.ExecuteClick(canvas.SceneObject));
    }

    [Fact]
    public void Buttons_click_only_while_interactable_in_interactable_groups()
    {
        var canvas = NewCanvas();
        var rect = Target(NewBox(canvas.SceneObject, "button", 50, 50, 40, 40));
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _log.Add("click"));

        button.Interactable = false;
        Tap(50, 50);
        button.Interactable = true;
        // The group sits on the canvas object, above the button, and blocks it although the
        // button's own flag is true again. Of the three taps the last alone may log a click.
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Tap(50, 50);
        group.Interactable = true;
        Tap(50, 50);

        Assert.Equal(["click"], _log);
    }

    /// <summary>
    /// The limit is inclusive: 100 of 300 counts, and so does 133 of 400, while 132 does not. The
    /// horizontal part must be larger than the vertical one, so 200 by 200 is no swipe but 200 by
    /// 199 is.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, SwipeDirection.Right)]
    [InlineData(-133f, 0f, SwipeDirection.Left)]
    [InlineData(132f, 0f, SwipeDirection.None)]
    [InlineData(200f, 200f, SwipeDirection.None)]
    [InlineData(-200f, 199f, SwipeDirection.Left)]
    public void Swipes_need_a_mostly_horizontal_move_over_a_third_of_the_width(float dx, float dy, SwipeDirection expected)
    {
        var width = dx == 100f ? 300f : 400f;
        Assert.Equal(expected, Swipe.Detect(new Vector2(200, 100), new Vector2(200 + dx, 100 + dy), width));
    }

    /// <summary>
    /// Makes a rectangle hittable by giving it an Image with the raycast flag, and returns the same
    /// rectangle so that calls can be nested.
    /// </summary>
    private static RectTransform Target(RectTransform rect)
    {
        rect.SceneObject.AddComponent<Image>().RaycastTarget = true;
        return rect;
    }

    /// <summary>
    /// Reports a hit at whatever point is asked, so the ordering test gets a world result to place
    /// behind the UI.
    /// </summary>
    private sealed class FlatWorld : IWorldRaycaster
    {
        public bool Raycast(Vector2 screenPoint, out RaycastResult hit)
        {
            hit = new RaycastResult(new SceneObject("world"), new Vector3(screenPoint, 0f), IsWorld: true);
            return true;
        }
    }

    /// <summary>
    /// Handles down, up and click but no drag; the swipe test depends on that gap.
    /// </summary>
    private sealed class Recorder(string name, List<string> log) : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData eventData) => log.Add(name + " down");

        public void OnPointerUp(PointerEventData eventData) => log.Add(name + " up");

        public void OnPointerClick(PointerEventData eventData) => log.Add(name + " click");
    }

    /// <summary>
    /// Has no down handler, so a press on it passes to an ancestor that has one.
    /// </summary>
    private sealed class ClickOnly(string name, List<string> log) : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => log.Add(name + " click");
    }
}
