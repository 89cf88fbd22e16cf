/*
 * Builds a synthetic screen from the UI kit, without the game, and times single frames of it.
 * SetUp fills a headless host with a background, a scroll list of cells and a tab bar, checks the
 * object count, then runs a few frames so that first-time work stays out of the measurements.
 * SteadyFrame steps that unchanged screen, while RelayoutFrame changes the display width before
 * each step. Both work on the host kept in a field, which CleanUp disposes.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Views.Kit;

namespace Benchmarks;

/// <summary>
/// A headless frame of a screen with 500 UI objects (a canvas, 20 list cells of panels, icons, labels with colour
/// tags and buttons, under a scroll list, and a tab bar): steady (layout unchanged, input idle), and with a full
/// re-layout forced by a screen resize.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private HeadlessHost _host = null!;
    /// <summary>
    /// Width used by the last RelayoutFrame: false is 1080, the width SetUp opens with, so the
    /// first call already changes the size.
    /// </summary>
    private bool _wide;

    /// <summary>Objects under the canvas, the canvas included (503).</summary>
    public int ObjectCount { get; private set; }

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost(width: 1080, height: 1920);
        var canvas = UiBuilder.Canvas("Canvas", 0);
        var root = canvas.SceneObject;
        UiBuilder.Image(UiBuilder.Stretched(root, "Background"), UiPalette.SpaceDeep);
        var list = UiBuilder.ScrollList(UiBuilder.Box(root, "List", new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 1500)));
        for (var i = 0; i < 20; i++)
        {
            AddCell(list.Content!, i);
        }

        // Six tabs of 170 with five gaps of 8 take 1060 of the bar's 1080 units.
        var tabs = UiBuilder.Box(root, "Tabs", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1080, 160));
        tabs.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 8f;
        var group = tabs.SceneObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < 6; i++)
        {
            var tab = new RectTransform { SizeDelta = new Vector2(170, 0) };
            _ = new Engine.Scene.SceneObject("Tab" + i, tabs.SceneObject, tab);
            UiBuilder.Toggle(tab, "Tab " + i, group);
        }

        // Counted from the built tree, since the kit's builders may add children of their own; a
        // kit change that shrinks the screen below 500 stops the run instead of quietly measuring
        // less.
        ObjectCount = Count(root);
        if (ObjectCount < 500)
        {
            throw new InvalidOperationException($"The screen has {ObjectCount} objects, fewer than the 500 measured");
        }

        _host.Steps(3);
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    [Benchmark(Description = "Steady frame, 500 UI objects")]
    public void SteadyFrame() => _host.Step();

    [Benchmark(Description = "Frame with a full re-layout")]
    public void RelayoutFrame()
    {
        // The width alternates 1200, 1080, 1200 and so on, because repeating one size would leave
        // nothing to lay out again after the first call.
        _wide = !_wide;
        _host.Loop.Display.Resize(_wide ? 1200 : 1080, 1920);
        _host.Step();
    }

    private static void AddCell(RectTransform content, int index)
    {
        var cell = new RectTransform { SizeDelta = new Vector2(0, 150) };
        // The new object is discarded but needed: constructing it ties the transform to the list's
        // content, and the calls below reach the object through cell.SceneObject.
        _ = new Engine.Scene.SceneObject("Cell" + index.ToString(CultureInfo.InvariantCulture), content.SceneObject, cell);
        UiBuilder.Panel(cell, UiPalette.Cell);
        var icon = UiBuilder.Box(cell.SceneObject, "Icon", new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(110, 110));
        UiBuilder.Image(icon, UiPalette.Accent, UiShapes.Circle);
        UiBuilder.Image(UiBuilder.Box(icon.SceneObject, "Glow", new Vector2(0.5f), Vector2.Zero, new Vector2(90, 90)), UiPalette.AccentBright, UiShapes.Glow);
        UiBuilder.Label(UiBuilder.Box(cell.SceneObject, "Title", new Vector2(0f, 1f), new Vector2(150, -15), new Vector2(500, 50)), "Solar farm " + index, UiMetrics.BodySize, bold: true);
        UiBuilder.Label(UiBuilder.Box(cell.SceneObject, "Detail", new Vector2(0f, 0f), new Vector2(150, 15), new Vector2(500, 50)), "Output <color=#FFA63D>+12.5k</color> per cycle", UiMetrics.CaptionSize);
        var bar = UiBuilder.Box(cell.SceneObject, "Bar", new Vector2(0f, 0f), new Vector2(150, 70), new Vector2(400, 12));
        UiBuilder.Image(bar, UiPalette.SpaceDeep, UiShapes.Pill);
        var fill = UiBuilder.Image(UiBuilder.Stretched(bar.SceneObject, "Fill"), UiPalette.Positive);
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0.6f;
        UiBuilder.Button(UiBuilder.Box(cell.SceneObject, "Upgrade", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(240, 100)), "Upgrade");
        // Fifteen small dots bring up the object count; they start at x = 560 and step by 16, so
        // the last sits at 784 with gaps of 4 between them.
        for (var i = 0; i < 15; i++)
        {
            UiBuilder.Image(UiBuilder.Box(cell.SceneObject, "Pip" + i, new Vector2(0f, 1f), new Vector2(560 + i * 16, -20), new Vector2(12, 12)), UiPalette.TextSecondary, UiShapes.Circle);
        }
    }

    /// <summary>
    /// Counts the node itself plus its whole subtree, so a childless object gives 1.
    /// </summary>
    private static int Count(Engine.Scene.SceneObject node)
    {
        var count = 1;
        foreach (var child in node.Children)
        {
            count += Count(child);
        }

        return count;
    }
}
