using Engine.Geometry;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>Reads back what the last frame drew (screenshots, share images).</summary>
public static class ScreenCapture
{
    /// <summary>The drawn pixels inside <paramref name="area"/> (screen pixels, y up); call from an end-of-frame routine.</summary>
    public static Texture Capture(Rect area) =>
        (EngineLoop.Current.RenderPasses.LastCanvas ?? throw new InvalidOperationException("Nothing has been drawn yet: capture after a frame"))
            .CaptureScreen(area);
}
