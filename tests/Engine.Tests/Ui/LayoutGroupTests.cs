/*
 * Checks the rectangles that vertical, horizontal and grid groups give their children, and when a
 * rect reports a new size. Tests set up or change the tree, call UiSystem.Current.Refresh to run
 * the layout, and then compare world rectangles. The canvas is 400 by 200 with y running upwards,
 * so the first row has the highest y.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;

namespace Engine.Tests.Ui;

public sealed class LayoutGroupTests : UiFixture
{
    [Fact]
    public void A_vertical_group_stacks_active_children_from_the_top_and_fits_its_height()
    {
        var canvas = NewCanvas();
        var content = NewRect(canvas.SceneObject, "content", new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        // The order is left, bottom, right, top. The first child's top is therefore at 200 - 20 =
        // 180 and its bottom at 150.
        group.Padding = new Vector4(5, 0, 5, 20);
        group.FitContentLength = true;
        var a = NewRect(content.SceneObject, "a", Vector2.Zero, Vector2.Zero, new(0.5f), Vector2.Zero, new(0, 30));
        // An inactive child adds neither its 99 of height nor a gap, so the content is 20 + 30 +
        // 10 + 40 = 100 high.
        var hidden = NewRect(content.SceneObject, "hidden", Vector2.Zero, Vector2.Zero, new(0.5f), Vector2.Zero, new(0, 99));
        hidden.SceneObject.SetActive(false);
        // The pivot differs from that of "a" to show that placement does not depend on it.
        var b = NewRect(content.SceneObject, "b", Vector2.Zero, Vector2.Zero, new(0, 0), Vector2.Zero, new(0, 40));

        UiSystem.Current.Refresh();

        Assert.Equal(new Rect(5, 150, 390, 30), a.WorldRect);
        Assert.Equal(new Rect(5, 100, 390, 40), b.WorldRect);
        Assert.Equal(100f, content.Rect.Height);
    }

    [Fact]
    public void A_horizontal_group_lines_children_up_at_their_own_widths_and_follows_changes()
    {
        var canvas = NewCanvas();
        var strip = NewRect(canvas.SceneObject, "strip", Vector2.Zero, new(1, 0), new(0.5f, 0), Vector2.Zero, new(0, 50));
        strip.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 4;
        var a = NewRect(strip.SceneObject, "a", Vector2.Zero, Vector2.Zero, new(0.5f), Vector2.Zero, new(80, 0));
        var b = NewRect(strip.SceneObject, "b", Vector2.Zero, Vector2.Zero, new(0.5f), Vector2.Zero, new(220, 0));
        UiSystem.Current.Refresh();
        Assert.Equal(new Rect(84, 0, 220, 50), b.WorldRect);

        // The preferred width wins over the rect's own 80, so "b" moves from 80 + 4 = 84 to 220 +
        // 4 = 224.
        a.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 220;
        var ignored = NewRect(strip.SceneObject, "ignored", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(1, 1), new(5, 5));
        // An ignored child keeps its own place and size and takes no room in the strip.
        ignored.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        UiSystem.Current.Refresh();

        Assert.Equal(new Rect(224, 0, 220, 50), b.WorldRect);
        Assert.Equal(new Rect(0, 0, 220, 50), a.WorldRect);
        Assert.Equal(new Rect(1, 1, 5, 5), ignored.WorldRect);
    }

    [Theory]
    [InlineData(5, 60f)]
    [InlineData(2, 25f)]
    [InlineData(0, 0f)]
    public void A_grid_fills_rows_as_wide_as_it_is_centres_them_and_fits_its_height(int cells, float rowsHeight)
    {
        var canvas = NewCanvas();
        // 400 wide with 10 of padding a side: three cells of 100 with 20 between them (340 of 380).
        var content = NewRect(canvas.SceneObject, "grid", new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 25);
        grid.Spacing = 20;
        grid.RowSpacing = 10;
        grid.Padding = new Vector4(10, 0, 10, 5);
        grid.FitContentLength = true;
        var made = new List<RectTransform>();
        for (var i = 0; i < cells; i++)
        {
            // The size of 7 by 7 must give way to the grid's cell size.
            made.Add(NewRect(content.SceneObject, "c" + i, Vector2.Zero, Vector2.Zero, new(0.5f), Vector2.Zero, new(7, 7)));
        }

        UiSystem.Current.Refresh();

        Assert.Equal(3, grid.ColumnsFor(content.Rect.Width));
        // Five cells make two rows, 25 + 10 + 25 = 60, below the top padding of 5; with no cells
        // only the padding is left.
        Assert.Equal(5f + rowsHeight, content.Rect.Height);
        // The widest row decides the centring. Two cells are 220 wide and start at 10 + 160 / 2 =
        // 90; three or more are 340 wide and start at 30.
        var used = Math.Clamp(cells, 1, 3);
        var left = 10 + (380 - (used * 100 + (used - 1) * 20)) / 2f;
        for (var i = 0; i < cells; i++)
        {
            // A short last row lines up with the row above and is not centred by itself: the fifth
            // cell is at x = 30 + 120, y = 200 - 5 - 35 - 25 = 135.
            Assert.Equal(new Rect(left + i % 3 * 120, 200 - 5 - i / 3 * 35 - 25, 100, 25), made[i].WorldRect);
        }
    }

    [Fact]
    public void Size_changes_are_reported_once_per_change()
    {
        var canvas = NewCanvas();
        var rect = NewRect(canvas.SceneObject, "r", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        // Reading the rect settles its first size before the listener is added, so that size is
        // not reported.
        _ = rect.Rect;
        var sizes = new List<Vector2>();
        rect.SizeChanged += changed => sizes.Add(changed.Rect.Size);

        // A move leaves the size alone and must not raise the event.
        rect.AnchoredPosition = new Vector2(5, 5);
        _ = rect.Rect;
        Host.Loop.Display.Resize(300, 200);
        UiSystem.Current.Refresh();
        _ = rect.Rect;

        Assert.Equal([new Vector2(300, 200)], sizes);
    }
}
