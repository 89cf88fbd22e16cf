using Engine.Hosting;

namespace Engine;

/// <summary>The program as the platform sees it.</summary>
public static class Application
{
    /// <summary>The program's name as players read it (the window's title); the program sets it at start.</summary>
    public static string ProductName { get; set; } = "Game";

    /// <summary>The program's id in lowercase words joined by hyphens (folders, bundle ids); the program sets it at start.</summary>
    public static string Identifier { get; set; } = "game";

    /// <summary>The persistent data folder.</summary>
    public static string DataPath => EngineLoop.Current.DataPath;

    // Read once: every save writes it, and reading an assembly's name is slow.
    public static string Version { get; } = typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>Frames per second the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsPaused => EngineLoop.Current.IsPaused;

    public static void Quit() => EngineLoop.Current.RequestQuit();
}
