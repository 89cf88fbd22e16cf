using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using Voidmarch.App;
using VS2.Shell;
using ZanKit.Services;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Services.Logging;
using ZanKit.Views;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (ArgumentException error)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}

const string DatabaseName = "preferences.db";
var dataFolder = DataFolder.Resolve(options.DataDirectory);
if (DataFolderAccess.WriteProblem(dataFolder, [DatabaseName, DatabaseName + "-wal", DatabaseName + "-shm"]) is { } problem)
{
    return StartRefusal.FolderCannotBeWritten(options, dataFolder, problem);
}

// Two copies on one folder would each save over the other's progress.
using var folderLock = DataFolderLock.TryAcquire(dataFolder);
if (folderLock is null)
{
    return StartRefusal.AlreadyRunningIn(options, dataFolder);
}

using var log = new TeeConsoleSink(EngineConsole.Sink, Path.Combine(dataFolder, "logs", "voidmarch.log"));
EngineConsole.Sink = log;
ZanServices.LogService = new ConsoleLog { LogLevel = Level.Warning };
var (preferences, keptAside) = PreferenceDatabase.Open(Path.Combine(dataFolder, DatabaseName), DateTime.Now);
using var preferencesInUse = preferences;
using var adThread = new AdCallbackThread();
var platform = ShellPlatform.Local(dataFolder, DeveloperSettings.Load(dataFolder).IsTester, adThread);

if (options.Headless)
{
    using var host = new HeadlessHost(preferences, dataFolder);
    using var headlessSignals = new QuitSignals(host.Loop);
    TellAboutKeptAside();
    Scenes.Register(options.Scene, platform);
    for (var frame = 0; frame < options.Frames!.Value && !host.Loop.QuitRequested; frame++)
    {
        host.Step();
    }

    return host.Errors.Count == 0 ? 0 : 1;
}

var loop = new EngineLoop(preferences, dataFolder);
using var signals = new QuitSignals(loop);
try
{
    using var window = new RaylibWindowHost(loop, new WindowOptions { FrameLimit = options.Frames, ScreenshotPath = options.ScreenshotPath });
    TellAboutKeptAside();
    Scenes.Register(options.Scene, platform);
    window.Run();
}
catch (InvalidOperationException error)
{
    EngineConsole.Error(error.Message);
    return 1;
}

return 0;

void TellAboutKeptAside()
{
    if (keptAside is not null)
    {
        NoticeBanner.Show($"Your saved game could not be read, so a new one begins. The old data is kept as {Path.GetFileName(keptAside)} in {dataFolder}.", 20f);
    }
}
