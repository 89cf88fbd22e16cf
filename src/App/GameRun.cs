using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using Engine.Ui.Sprites;
using VS2.Feature.Archive;
using VS2.Shell;
using ZanKit.Services;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace Voidmarch.App;

/// <summary>
/// The program around a host: the data folder with its lock, log file and preferences, the local platform, and the
/// first scene (the game's, or a developer scene by name). A logout or shutdown signal ends the run as the close
/// button does. Returns the process's exit code.
/// </summary>
public static class GameRun
{
    public static int Headless(string dataFolder, string? scene, int frames)
    {
        GameIdentity.Install();
        ArchiveSystem.StoreAutosavesInBackground(true);
        if (Session.Open(dataFolder, out var refusal) is not { } session)
        {
            return refusal!.Tell(dataFolder, window: null);
        }

        StartArtWarmUp();

        using (session)
        {
            using var host = new HeadlessHost(session.Preferences, dataFolder);
            using var signals = new QuitSignals(host.Loop);
            session.TellAboutKeptAside();
            Scenes.Register(scene, session.Platform);
            for (var frame = 0; frame < frames && !host.Loop.QuitRequested; frame++)
            {
                host.Step();
            }

            return host.Errors.Count == 0 ? 0 : 1;
        }
    }

    /// <summary>Runs in a window until the game quits or the window's options end it; <paramref name="beforeStart"/> sees the loop before the first scene.</summary>
    public static int Windowed(string dataFolder, string? scene, WindowOptions window, Action<EngineLoop>? beforeStart = null)
    {
        GameIdentity.Install();
        ArchiveSystem.StoreAutosavesInBackground(true);
        window = window with { Title = GameIdentity.ProductName };
        if (Session.Open(dataFolder, out var refusal) is not { } session)
        {
            return refusal!.Tell(dataFolder, window);
        }

        StartArtWarmUp();

        using (session)
        {
            var loop = new EngineLoop(session.Preferences, dataFolder);
            using var signals = new QuitSignals(loop);
            try
            {
                using var host = new RaylibWindowHost(loop, window);
                beforeStart?.Invoke(loop);
                session.TellAboutKeptAside();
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
    }

    // Decoding the art takes longer than the rest of the start; the workers do it while the save loads and the
    // window opens. Started once the log is open, so a warning about broken art reaches it.
    private static void StartArtWarmUp() => _ = SpriteWarmUp.Start("Sprites");

    private sealed class Session : IDisposable
    {
        private const string DatabaseName = "preferences.db";

        private readonly string _dataFolder;
        private readonly DataFolderLock _lock;
        private readonly TeeConsoleSink _log;
        private readonly IConsoleSink _previousSink;
        private readonly AdCallbackThread _adThread;
        private readonly WorkerResult<ShellPlatform> _platform;
        private readonly string? _keptAside;

        private Session(string dataFolder, DataFolderLock folderLock)
        {
            _dataFolder = dataFolder;
            _lock = folderLock;
            _previousSink = EngineConsole.Sink;
            _log = new TeeConsoleSink(_previousSink, Path.Combine(dataFolder, "logs", "voidmarch.log"));
            EngineConsole.Sink = _log;
            ZanServices.LogService = new ConsoleLog { LogLevel = Level.Warning };
            (Preferences, _keptAside) = PreferenceDatabase.Open(Path.Combine(dataFolder, DatabaseName), DateTime.Now);
            _adThread = new AdCallbackThread();
            // Its files are read while the window opens: only the first scene needs it.
            var adThread = _adThread;
            _platform = new WorkerResult<ShellPlatform>(() => ShellPlatform.Local(dataFolder, DeveloperSettings.Load(dataFolder).IsTester, adThread));
        }

        public SqlitePreferenceStore Preferences { get; }

        public ShellPlatform Platform => _platform.Value;

        /// <summary>The session over the folder, or null and why when the game must not start on it.</summary>
        public static Session? Open(string dataFolder, out StartRefusal? refusal)
        {
            refusal = null;
            if (DataFolderAccess.WriteProblem(dataFolder, [DatabaseName, DatabaseName + "-wal", DatabaseName + "-shm"]) is { } problem)
            {
                refusal = StartRefusal.FolderCannotBeWritten(dataFolder, problem);
                return null;
            }

            // Two copies on one folder would each save over the other's progress.
            if (DataFolderLock.TryAcquire(dataFolder) is not { } folderLock)
            {
                refusal = StartRefusal.AlreadyRunning(dataFolder);
                return null;
            }

            // Started only by the copy that holds the folder: one that is turned away would write its short record over it.
            StartupJitProfile.Start(dataFolder);
            try
            {
                return new Session(dataFolder, folderLock);
            }
            catch
            {
                folderLock.Dispose();
                throw;
            }
        }

        /// <summary>Tells the player, over the first screens, that an unreadable database was kept aside.</summary>
        public void TellAboutKeptAside()
        {
            if (_keptAside is not null)
            {
                NoticeBanner.Show($"Your saved game could not be read, so a new one begins. The old data is kept as {Path.GetFileName(_keptAside)} in {_dataFolder}.", 20f);
            }
        }

        public void Dispose()
        {
            _platform.Dispose();
            _adThread.Dispose();
            Preferences.Dispose();
            EngineConsole.Sink = _previousSink;
            _log.Dispose();
            _lock.Dispose();
        }
    }
}
