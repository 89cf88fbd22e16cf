using Engine.Geometry;
using Engine.Hosting;

namespace Engine;

/// <summary>The window's size in pixels and the part of it that is safe for controls (origin bottom left).</summary>
public static class Screen
{
    public static int Width => EngineLoop.Current.Display.Width;

    public static int Height => EngineLoop.Current.Display.Height;

    public static Rect SafeArea => EngineLoop.Current.Display.SafeArea;

    public static float Dpi => EngineLoop.Current.Display.Dpi;
}
