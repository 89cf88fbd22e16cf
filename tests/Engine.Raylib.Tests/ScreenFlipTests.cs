/*
 * Checks ScreenFlip's conversion between coordinates with y up and window coordinates with y down,
 * for a height of 1000.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class ScreenFlipTests
{
    private readonly ScreenFlip _flip = new(1000);

    [Theory]
    [InlineData(0, 0, 0, 1000)]
    [InlineData(10, 1000, 10, 0)]
    [InlineData(5, 250, 5, 750)]
    public void Points_flip_between_y_up_and_y_down(float x, float y, float windowX, float windowY)
    {
        Assert.Equal(new Vector2(windowX, windowY), _flip.ToWindow(new Vector2(x, y)));
        Assert.Equal(new Vector2(x, y), _flip.FromWindow(new Vector2(windowX, windowY)));
    }

    [Fact]
    public void A_rectangle_at_the_bottom_left_lands_at_the_window_bottom()
    {
        // The window places a rectangle by its top edge: 1000 - 0 - 50 = 950.
        var window = _flip.ToWindow(new Rect(0, 0, 100, 50));
        Assert.Equal((0f, 950f, 100f, 50f), (window.X, window.Y, window.Width, window.Height));
    }

    [Fact]
    public void Rotation_turns_the_other_way_about_the_same_pivot()
    {
        // The pivot lies at (100 + 0.5 * 40, 100 + 0.25 * 20) = (120, 105), which flips to y 895.
        // Measured from the top, it sits 0.75 * 20 = 15 down.
        var (destination, origin, rotation) = _flip.ToWindowRotated(new Rect(100, 100, 40, 20), new Vector2(0.5f, 0.25f), 30f);

        Assert.Equal(-30f, rotation);
        Assert.Equal(new Vector2(20f, 15f), origin);
        Assert.Equal((120f, 895f), (destination.X, destination.Y));
    }
}
