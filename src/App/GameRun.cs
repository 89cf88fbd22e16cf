using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using VS2.Shell;
using ZanKit.Services;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Services.Logging;

namespace Voidmarch.App;

/// <summary>
/// The program around a host: the data folder with its log file and preferences, the local platform, and the first
/// scene (the game's, or a developer scene by name). Returns the process's exit code.
/// </summary>
public static class GameRun
{
    public static int Headless(string dataFolder, string? scene, int frames)
    {
        using var session = new Session(dataFolder);
        using var host = new HeadlessHost(session.Preferences, dataFolder);
        Scenes.Register(scene, session.Platform);
        host.Steps(frames);
        return host.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>Runs in a window until the game quits or the window's options end it; <paramref name="beforeStart"/> sees the loop before the first scene.</summary>
    public static int Windowed(string dataFolder, string? scene, WindowOptions window, Action<EngineLoop>? beforeStart = null)
    {
        using var session = new Session(dataFolder);
        var loop = new EngineLoop(session.Preferences, dataFolder);
        try
        {
            using var host = new RaylibWindowHost(loop, window with { Title = GameIdentity.ProductName });
            beforeStart?.Invoke(loop);
            Scenes.Register(scene, session.Platform);
            host.Run();
        }
        catch (InvalidOperationException error)
        {
            EngineConsole.Error(error.Message);
            return 1;
        }

        return 0;
    }

    private sealed class Session : IDisposable
    {
        private readonly TeeConsoleSink _log;
        private readonly IConsoleSink _previousSink;
        private readonly AdCallbackThread _adThread;

        public Session(string dataFolder)
        {
            GameIdentity.Install();
            Directory.CreateDirectory(dataFolder);
            _previousSink = EngineConsole.Sink;
            _log = new TeeConsoleSink(_previousSink, Path.Combine(dataFolder, "logs", "voidmarch.log"));
            EngineConsole.Sink = _log;
            ZanServices.LogService = new ConsoleLog { LogLevel = Level.Warning };
            Preferences = new SqlitePreferenceStore(Path.Combine(dataFolder, "preferences.db"));
            _adThread = new AdCallbackThread();
            Platform = ShellPlatform.Local(dataFolder, DeveloperSettings.Load(dataFolder).IsTester, _adThread);
        }

        public SqlitePreferenceStore Preferences { get; }

        public ShellPlatform Platform { get; }

        public void Dispose()
        {
            _adThread.Dispose();
            Preferences.Dispose();
            EngineConsole.Sink = _previousSink;
            _log.Dispose();
        }
    }
}
