/*
 * Checks that wheel input reaches only the list under the pointer, and that both kinds of list
 * stop at their ends. The constructor builds a tall ScrollRect filled with buttons and a
 * PagedScrollList of five pages, then runs a frame so both are laid out. Tests send wheel notches
 * through the host, step frames where movement needs time to settle, and read the offsets of both
 * lists.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Canvases;
using Engine.Ui.Widgets;

namespace Engine.Tests.Ui;

/// <summary>The wheel scrolls the list under the pointer: a vertical list on the left, a paged list on the right.</summary>
public sealed class WheelScrollTests : UiFixture
{
    /// <summary>
    /// The screen is 400x600 and each list fills one half, so these points are the centres of the
    /// left and right halves.
    /// </summary>
    private static readonly Vector2 OverList = new(100, 300);
    private static readonly Vector2 OverPages = new(300, 300);

    private readonly ScrollRect _scroll;
    private readonly PagedScrollList _pages;

    public WheelScrollTests()
        : base(width: 400, height: 600)
    {
        var canvas = NewCanvas();
        var listRect = NewRect(canvas.SceneObject, "List", Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        listRect.SceneObject.AddComponent<Image>().RaycastTarget = true;
        listRect.SceneObject.AddComponent<RectMask2D>();
        // Anchored and pivoted at the top, the content has Y = 0 when scrolled to the start, and Y
        // grows as the list moves down. Its height of 2000 holds the 20 cells of 100 and exceeds
        // the 600 in view.
        var cells = NewRect(listRect.SceneObject, "Content", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0, 2000));
        _scroll = listRect.SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = cells;
        for (var i = 0; i < 20; i++)
        {
            // The pointer lands on a cell's button: the wheel passes it on to the list.
            var cell = NewRect(cells.SceneObject, "Cell" + i, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0, -100 * i), new Vector2(0, 100));
            var button = cell.SceneObject.AddComponent<Button>();
            button.TargetGraphic = cell.SceneObject.AddComponent<Image>();
        }

        var viewport = NewRect(canvas.SceneObject, "Pages", new Vector2(0.5f, 0f), Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        viewport.SceneObject.AddComponent<Image>().RaycastTarget = true;
        var content = NewRect(viewport.SceneObject, "Content", Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        _pages = viewport.SceneObject.AddComponent<PagedScrollList>();
        _pages.Content = content;
        // Each page takes the width of the viewport, 200, so page n rests at an offset of n * 200.
        _pages.Init(5, _ => new SceneObject("Page", null, new RectTransform()));
        Host.Step();
    }

    [Fact]
    public void The_wheel_over_a_list_cell_scrolls_that_list_only()
    {
        // Negative notches scroll down, here by 60 units each, so two give 120. The 60 frames
        // leave time for the movement to finish.
        Host.Scroll(OverList, -2f);
        Host.Steps(60);

        Assert.Equal(120f, _scroll.Content!.AnchoredPosition.Y, 1);
        Assert.Equal(0f, _pages.ScrollOffset);
    }

    [Fact]
    public void The_wheel_away_from_the_player_scrolls_back_and_stops_at_the_top()
    {
        Host.Scroll(OverList, -3f);
        // Five notches back against three forward would pass the top by two; the position has to
        // stop at 0.
        Host.Scroll(OverList, 5f);

        Assert.Equal(0f, _scroll.Content!.AnchoredPosition.Y);
    }

    /// <summary>
    /// Notches add up whether they come singly or at once, and two halves make a whole, while a
    /// lone half turns no page. The result stays within the five pages: -9 ends on the last, index
    /// 4, and 1 stays on the first.
    /// </summary>
    [Theory]
    [InlineData(new[] { -1f }, 1)]
    [InlineData(new[] { -1f, -1f, -1f }, 3)]
    [InlineData(new[] { -3f }, 3)]
    [InlineData(new[] { -1f, 1f }, 0)]
    [InlineData(new[] { -9f }, 4)]
    [InlineData(new[] { 1f }, 0)]
    [InlineData(new[] { -0.5f, -0.5f }, 1)]
    [InlineData(new[] { -0.5f }, 0)]
    public void Each_wheel_notch_over_a_paged_list_turns_one_page(float[] notches, int page)
    {
        foreach (var notch in notches)
        {
            Host.Scroll(OverPages, notch);
        }

        // Enough frames for the page movement to come to rest, even across several pages.
        Host.Steps(200);

        Assert.Equal(page * 200f, _pages.ScrollOffset, 1);
        Assert.Equal(0f, _scroll.Content!.AnchoredPosition.Y);
    }
}
