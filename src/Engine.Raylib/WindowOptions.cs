using Engine.Input.Scripting;

namespace Engine.Raylib;

/// <summary>How the window host runs: its size, and when to stop and take a screenshot.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = Application.ProductName;

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>Stop after this many frames (null: until the player closes the window).</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Write a PNG of the last frame here before closing.</summary>
    public string? ScreenshotPath { get; init; }

    public Rendering.Color Background { get; init; } = new(0.02f, 0.03f, 0.08f);

    public AntiAliasing AntiAliasing { get; init; } = AntiAliasing.Auto;

    /// <summary>Measure every frame and write the frame times to the console at the end (see <see cref="Diagnostics.FrameTimes"/>).</summary>
    public bool ReportFrameTimes { get; init; }

    /// <summary>
    /// Input to play instead of the mouse and keyboard; the window closes when it ends. While it plays, losing focus
    /// does not pause the game.
    /// </summary>
    public InputScriptPlayer? Script { get; init; }

    /// <summary>Advance every frame by this many seconds, as fast as the machine draws, instead of by the clock.</summary>
    public float? FixedDeltaSeconds { get; init; }
}
