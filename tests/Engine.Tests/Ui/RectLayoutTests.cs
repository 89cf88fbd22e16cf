/*
 * Checks how anchors, pivot, anchored position and size delta become a rectangle on a 400x200
 * screen, and how that rectangle follows later changes. Each test builds a small tree under a
 * canvas from the fixture, changes a property, a parent or the screen size, and compares the
 * result in screen units through AssertRect. Some tests call UiSystem.Current.Refresh first, while
 * others read WorldRect straight after a change and so require it to be current without a refresh.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;

namespace Engine.Tests.Ui;

public sealed class RectLayoutTests : UiFixture
{
    /// <summary>
    /// On each axis the size is the anchor span plus the size delta, and the position moves the
    /// pivot from its place within the span. For the right half, anchors 0.5 to 1 span 200 to 400,
    /// pivot 0 starts at 200, and position 5 gives x = 205 with width 200. With margins, 400 - 20 =
    /// 380, and the centred pivot leaves 10 on either side.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // name, anchor min, anchor max, pivot, anchored position, size delta -> rectangle on a 400x200 screen
        { "centred", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 50), new Rect(150, 75, 100, 50) },
        { "stretched", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, new Rect(0, 0, 400, 200) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -40), new Rect(10, 20, 380, 160) },
        { "bottom-left corner", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(50, 50), new Rect(10, 20, 50, 50) },
        { "top-right corner", Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(50, 30), new Rect(340, 160, 50, 30) },
        { "top strip", new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 40), new Rect(0, 160, 400, 40) },
        { "pivot at its corner", new(0.5f), new(0.5f), Vector2.Zero, Vector2.Zero, new(100, 50), new Rect(200, 100, 100, 50) },
        { "right half", new(0.5f, 0), Vector2.One, new(0, 0.5f), new(5, 0), Vector2.Zero, new Rect(205, 0, 200, 200) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_size_place_the_rectangle_in_its_parent(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        var canvas = NewCanvas();
        var rect = NewRect(canvas.SceneObject, name, anchorMin, anchorMax, pivot, position, size);
        UiSystem.Current.Refresh();

        AssertRect(expected, rect.WorldRect);
    }

    [Fact]
    public void Children_follow_when_the_parent_changes_size()
    {
        var canvas = NewCanvas();
        var panel = NewRect(canvas.SceneObject, "panel", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100));
        var fill = NewRect(panel.SceneObject, "fill", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-10, -10));
        UiSystem.Current.Refresh();
        AssertRect(new Rect(105, 55, 190, 90), fill.WorldRect);

        panel.SizeDelta = new Vector2(300, 100);

        // Read without a refresh after the resize. The centred panel now spans x 50 to 350, and
        // the fill, 10 smaller, spans 55 to 345.
        AssertRect(new Rect(55, 55, 290, 90), fill.WorldRect);
    }

    /// <summary>
    /// Each offset is the distance of a corner from its anchor: the lower left moves in by (10,
    /// 20), the upper right by (30, 40), leaving 400 - 40 = 360 by 200 - 60 = 140. Both are read
    /// back at the end, since setting one must not disturb the other.
    /// </summary>
    [Fact]
    public void Offsets_move_the_edges_and_keep_the_anchors()
    {
        var canvas = NewCanvas();
        var rect = NewRect(canvas.SceneObject, "r", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);

        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);

        AssertRect(new Rect(10, 20, 360, 140), rect.WorldRect);
        Assert.Equal(new Vector2(10, 20), rect.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rect.OffsetMax);
    }

    /// <summary>
    /// The delta is the wanted size minus the anchor span. Equal anchors span nothing, so 120 stays
    /// 120; full anchors give 120 - 400 = -280 across and 50 - 200 = -150 down.
    /// </summary>
    [Theory]
    [InlineData(Axis.Horizontal, 0f, 0f, 120f, 120f)]
    [InlineData(Axis.Horizontal, 0f, 1f, 120f, -280f)]
    [InlineData(Axis.Vertical, 0f, 1f, 50f, -150f)]
    public void Size_with_current_anchors_accounts_for_the_anchor_span(Axis axis, float anchorMin, float anchorMax, float size, float expectedDelta)
    {
        var canvas = NewCanvas();
        var rect = NewRect(canvas.SceneObject, "r", new(anchorMin), new(anchorMax), new(0.5f), Vector2.Zero, Vector2.Zero);

        rect.SetSizeWithCurrentAnchors(axis, size);

        Assert.Equal(expectedDelta, axis == Axis.Horizontal ? rect.SizeDelta.X : rect.SizeDelta.Y, 3);
        Assert.Equal(size, axis == Axis.Horizontal ? rect.Rect.Width : rect.Rect.Height, 3);
    }

    [Fact]
    public void World_corners_run_bottom_left_top_left_top_right_bottom_right()
    {
        var canvas = NewCanvas();
        var rect = NewRect(canvas.SceneObject, "r", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(30, 40));
        // The caller supplies room for four corners, which are filled clockwise from the bottom
        // left.
        Span<Vector3> corners = stackalloc Vector3[4];

        rect.GetWorldCorners(corners);

        Assert.Equal(new Vector3(10, 20, 0), corners[0]);
        Assert.Equal(new Vector3(10, 60, 0), corners[1]);
        Assert.Equal(new Vector3(40, 60, 0), corners[2]);
        Assert.Equal(new Vector3(40, 20, 0), corners[3]);
    }

    /// <summary>
    /// The child is added below an object that is already inactive. That parent spans x 50 to 350,
    /// and the child hangs from its top-left corner, at y = 200 - 10 = 190.
    /// </summary>
    [Fact]
    public void Layout_works_on_inactive_objects()
    {
        var canvas = NewCanvas();
        var hidden = NewRect(canvas.SceneObject, "hidden", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-100, 0));
        hidden.SceneObject.SetActive(false);
        var child = NewRect(hidden.SceneObject, "child", new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(10, 10));

        AssertRect(new Rect(50, 190, 10, 10), child.WorldRect);
    }

    /// <summary>
    /// Moving the local position down by 30 has to show up in the anchored position, 5 - 30 = -25.
    /// The centre is then (205, 75), so the 10x10 box starts at (200, 70).
    /// </summary>
    [Fact]
    public void Writing_the_local_position_moves_the_anchored_position()
    {
        var canvas = NewCanvas();
        var rect = NewRect(canvas.SceneObject, "r", new(0.5f), new(0.5f), new(0.5f), new(5, 5), new(10, 10));
        UiSystem.Current.Refresh();

        rect.LocalPosition = new Vector3(rect.LocalPosition.X, rect.LocalPosition.Y - 30f, 0f);

        Assert.Equal(new Vector2(5, -25), rect.AnchoredPosition);
        AssertRect(new Rect(200, 70, 10, 10), rect.WorldRect);
    }

    /// <summary>
    /// Match 0 takes the width ratio and match 1 the height ratio. A 1080x960 screen against
    /// 1080x1920 therefore scales by 1 or by 960 / 1920 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0f, 1f)]
    public void The_scaler_matches_the_reference_width_or_height(int width, int height, float match, float expectedScale)
    {
        Host.Loop.Display.Resize(width, height);
        var canvas = NewCanvas();
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080, 1920);
        scaler.MatchWidthOrHeight = match;
        var fill = NewRect(canvas.SceneObject, "fill", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);

        UiSystem.Current.Refresh();

        Assert.Equal(expectedScale, canvas.ScaleFactor, 4);
        AssertRect(new Rect(0, 0, width, height), fill.WorldRect);
        // WorldRect is in screen pixels but Rect is in canvas units: at scale 0.5 a 1080-pixel
        // screen is 2160 units wide.
        Assert.Equal(width / expectedScale, fill.Rect.Width, 2);
    }

    [Fact]
    public void A_resized_screen_resizes_the_canvas_tree()
    {
        var canvas = NewCanvas();
        var fill = NewRect(canvas.SceneObject, "fill", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        // Lays the tree out at the old size first, so that the second refresh has to replace an
        // existing layout.
        UiSystem.Current.Refresh();

        Host.Loop.Display.Resize(300, 600);
        UiSystem.Current.Refresh();

        AssertRect(new Rect(0, 0, 300, 600), fill.WorldRect);
    }

    /// <summary>
    /// The anchors and offsets are kept, so the item fills the right half after the move instead of
    /// staying where it was.
    /// </summary>
    [Fact]
    public void Reparenting_lays_the_rectangle_out_in_the_new_parent()
    {
        var canvas = NewCanvas();
        var left = NewRect(canvas.SceneObject, "left", Vector2.Zero, new(0.5f, 1), new(0.5f), Vector2.Zero, Vector2.Zero);
        var right = NewRect(canvas.SceneObject, "right", new(0.5f, 0), Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        var item = NewRect(left.SceneObject, "item", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        AssertRect(new Rect(0, 0, 200, 200), item.WorldRect);

        item.SceneObject.SetParent(right.SceneObject);

        AssertRect(new Rect(200, 0, 200, 200), item.WorldRect);
    }

    [Fact]
    public void Moving_under_another_parent_can_keep_the_screen_placement()
    {
        var canvas = NewCanvas();
        var left = NewRect(canvas.SceneObject, "left", Vector2.Zero, new(0.5f, 1), new(0.5f), Vector2.Zero, Vector2.Zero);
        var right = NewRect(canvas.SceneObject, "right", new(0.5f, 0), Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        var item = NewRect(left.SceneObject, "item", new(0.5f), new(0.5f), new(0.5f), new(10, 20), new(30, 30));
        var before = item.WorldRect;

        item.SceneObject.SetParent(right.SceneObject, keepWorldPosition: true);

        AssertRect(before, item.WorldRect);
        // The item's centre is at (110, 120), 10 and 20 from the centre of the left half. Seen
        // from the centre of the right half, (300, 100), the same point is (-190, 20).
        Assert.Equal(new Vector2(-190, 20), item.AnchoredPosition);
    }

    /// <summary>
    /// Compares to three decimals, so float rounding in the layout does not fail a test.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
