/*
 * Starts a headless host of a chosen screen size for each test and disposes it afterwards. Derived
 * tests build a root with NewCanvas, hang rectangles under it with NewRect or NewBox, then drive
 * frames and input through Host.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;

namespace Engine.Tests.Ui;

/// <summary>A headless host with helpers to build canvases and rectangles.</summary>
public class UiFixture : IDisposable
{
    public UiFixture(int width = 400, int height = 200) => Host = new HeadlessHost(width: width, height: height);

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        // The class can be inherited, so this spares a derived class that adds a finalizer from
        // having it run after disposal.
        GC.SuppressFinalize(this);
    }

    public static Canvas NewCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var node = new SceneObject(name, null, new RectTransform());
        var canvas = node.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static RectTransform NewRect(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        // SizeDelta is the full size only where the two anchors coincide. Where they differ it is
        // added to the span between them, so a zero size fills that span exactly.
        var rect = new RectTransform { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, AnchoredPosition = position, SizeDelta = size };
        _ = new SceneObject(name, parent, rect);
        return rect;
    }

    /// <summary>A centred rectangle at a screen-space centre, for hit tests.</summary>
    public static RectTransform NewBox(SceneObject parent, string name, float centerX, float centerY, float width, float height) =>
        NewRect(parent, name, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(centerX, centerY), new Vector2(width, height));

    public void Tap(float x, float y) => Host.Tap(new Vector2(x, y));
}
