using Engine.Hosting;

namespace Engine;

/// <summary>The program as the platform sees it.</summary>
public static class Application
{
    public const string ProductName = "Voidmarch Settlers: The Outpost";

    public const string Identifier = "voidmarch-settlers";

    /// <summary>The persistent data folder.</summary>
    public static string DataPath => EngineLoop.Current.DataPath;

    public static string Version => typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";

    /// <summary>Frames per second the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsPaused => EngineLoop.Current.IsPaused;

    public static void Quit() => EngineLoop.Current.RequestQuit();
}
