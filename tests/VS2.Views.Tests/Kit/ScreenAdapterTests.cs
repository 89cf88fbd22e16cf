/*
 * Checks the canvas scaling and safe area adapters by changing the headless display and reading
 * the resulting rectangles. ScaledCanvas and SafeAreaScreen build a small canvas with the adapters
 * on it and step one frame before handing it back, so a display size or inset set earlier is
 * already applied. A change made after that needs its own Step before its effect is read. World
 * rectangles are in screen pixels with y growing upwards, while SizeDelta is in canvas units.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit.Widgets;

namespace VS2.Views.Tests.Kit;

/// <summary>The layout fits the screen: the canvas matches width or height by proportions, and content keeps clear of the insets.</summary>
public sealed class ScreenAdapterTests : ViewFixture
{
    // A tall phone matches the width and leaves the children as built; 1.5 exactly and anything wider match the
    // height, which turns the marked children into full-height columns of the reference width (1080 units).
    [Theory]
    [InlineData(540, 960, "Middle", 0f, 0f, 540f)]
    [InlineData(1000, 1501, "Left", 0f, 0f, 1000f)]
    [InlineData(1000, 1500, "Left", 1f, 0f, 1080f * 1500 / 1920)]
    [InlineData(1920, 1080, "Left", 1f, 0f, 607.5f)]
    [InlineData(1920, 1080, "Middle", 1f, 656.25f, 1263.75f)]
    [InlineData(1920, 1080, "Right", 1f, 1312.5f, 1920f)]
    public void TheCanvasMatchesByProportionsAndWideScreensGetAColumn(int width, int height, string align, float match, float left, float right)
    {
        // Resized before the canvas is built, so this covers the first layout; the next test
        // covers a later resize. At 1920x1080 the height gives a scale of 1080 / 1920 = 0.5625, so
        // the column is 1080 * 0.5625 = 607.5 pixels wide. Centred, it starts at (1920 - 607.5) /
        // 2 = 656.25; on the right, at 1312.5.
        Host.Loop.Display.Resize(width, height);
        var (scaler, child) = ScaledCanvas(Enum.Parse<UiCanvasScalerChildAdapter.EAlign>(align));

        Assert.Equal(match, scaler.MatchWidthOrHeight);
        AssertNear(new Rect(left, 0, right - left, height), child.WorldRect);
    }

    [Fact]
    public void AWindowResizedBackToTallGivesTheChildItsBuiltLayoutAgain()
    {
        var (_, child) = ScaledCanvas(UiCanvasScalerChildAdapter.EAlign.Right);

        Host.Loop.Display.Resize(1920, 1080);
        Step();
        // Kept as a number now, because the next resize changes the same rectangle.
        var wide = child.WorldRect.Width;
        Host.Loop.Display.Resize(540, 960);
        Step();

        Assert.Equal(607.5f, wide, 0.01f);
        AssertNear(new Rect(0, 0, 540, 960), child.WorldRect);
    }

    // Half of each inset stays outside the area: at 540x960 a canvas unit is half a pixel, so a bar grows by the
    // kept half inset in pixels, twice that in units.
    [Theory]
    [InlineData(0f, 0f, 0f, 960f, 100f, 100f)]
    [InlineData(40f, 0f, 20f, 960f, 140f, 100f)]
    [InlineData(0f, 80f, 0f, 920f, 100f, 180f)]
    [InlineData(40f, 80f, 20f, 920f, 140f, 180f)]
    public void ContentKeepsHalfOfEachInsetAndBarsGrowIntoIt(float bottom, float top, float areaBottom, float areaTop, float bottomBar, float topBar)
    {
        // The rectangle starts above the bottom inset and loses both insets in height. With 40
        // below and 80 above it is 840 high, and the area expected from it runs from 20 to 920.
        Host.Loop.Display.SetSafeArea(new Rect(0, bottom, 540, 960 - bottom - top));
        var (area, lower, upper) = SafeAreaScreen();

        Assert.Equal(new Rect(0, areaBottom, 540, areaTop - areaBottom), SafeAreaFollower.GetSafeArea());
        AssertNear(new Rect(0, areaBottom, 540, areaTop - areaBottom), area.WorldRect);
        // The bars are measured in units: a bottom inset of 40 pixels keeps 20, which is 40 units,
        // so the bar of 100 becomes 140.
        Assert.Equal((bottomBar, topBar), (lower.SizeDelta.Y, upper.SizeDelta.Y));
    }

    [Fact]
    public void AnUnchangedSafeAreaIsNotAppliedAgainButNewInsetsAre()
    {
        var (area, _, _) = SafeAreaScreen();
        var adapter = area.SceneObject.GetComponent<UiSafeAreaAdapter>()!;
        // A marker that no inset would produce here: if Refresh applied the same safe area again,
        // it would overwrite these anchors.
        area.AnchorMin = new Vector2(0.1f, 0.1f);

        adapter.Refresh();
        var unchanged = area.AnchorMin;
        Host.Loop.Display.SetSafeArea(new Rect(0, 40, 540, 920));
        Step();

        Assert.Equal(new Vector2(0.1f, 0.1f), unchanged);
        // The new bottom inset of 40 pixels leaves half, 20 of 960, as the lower anchor, and the
        // marker is gone on both axes.
        Assert.Equal(new Vector2(0f, 20f / 960f), area.AnchorMin);
    }

    /// <summary>
    /// Allows a hundredth of a pixel on each side, since scaled layouts carry float rounding.
    /// </summary>
    private static void AssertNear(Rect expected, Rect actual)
    {
        const float Pixel = 0.01f;
        Assert.True(MathF.Abs(expected.X - actual.X) < Pixel && MathF.Abs(expected.Y - actual.Y) < Pixel
            && MathF.Abs(expected.Width - actual.Width) < Pixel && MathF.Abs(expected.Height - actual.Height) < Pixel,
            $"expected {expected}, got {actual}");
    }

    private (CanvasScaler Scaler, RectTransform Child) ScaledCanvas(UiCanvasScalerChildAdapter.EAlign align)
    {
        RectTransform child;
        Canvas canvas;
        using (Host.Loop.Build())
        {
            canvas = UiBuilder.Canvas("Scaled", 10);
            canvas.SceneObject.AddComponent<UiCanvasScalerAdapter>();
            child = UiBuilder.Stretched(canvas.SceneObject, "Column");
            child.SceneObject.AddComponent<UiCanvasScalerChildAdapter>().Align = align;
        }

        // The adapters get one frame to lay out the canvas before a test reads it.
        Step();
        return (canvas.SceneObject.GetComponent<CanvasScaler>()!, child);
    }

    private (RectTransform Area, RectTransform Bottom, RectTransform Top) SafeAreaScreen()
    {
        RectTransform area, bottom, top;
        using (Host.Loop.Build())
        {
            var canvas = UiBuilder.Canvas("Safe", 10);
            area = UiBuilder.Stretched(canvas.SceneObject, "Area");
            area.SceneObject.AddComponent<UiSafeAreaAdapter>();
            bottom = UiBuilder.Box(canvas.SceneObject, "BottomBar", Anchor.LowerCenter, Vector2.Zero, new Vector2(1080, 100));
            bottom.SceneObject.AddComponent<UiSafeAreaStretchAdapter>().StretchPosition = UiSafeAreaStretchAdapter.EPosition.Bottom;
            top = UiBuilder.Box(canvas.SceneObject, "TopBar", Anchor.UpperCenter, Vector2.Zero, new Vector2(1080, 100));
            top.SceneObject.AddComponent<UiSafeAreaStretchAdapter>().StretchPosition = UiSafeAreaStretchAdapter.EPosition.Top;
        }

        Step();
        return (area, bottom, top);
    }
}
