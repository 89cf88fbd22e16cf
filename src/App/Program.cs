using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using Voidmarch.App;
using VS2.Shell;
using ZanKit.Services;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Services.Logging;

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

var dataFolder = DataFolder.Resolve(options.DataDirectory);
Directory.CreateDirectory(dataFolder);
using var log = new TeeConsoleSink(EngineConsole.Sink, Path.Combine(dataFolder, "logs", "voidmarch.log"));
EngineConsole.Sink = log;
ZanServices.LogService = new ConsoleLog { LogLevel = Level.Warning };
using var preferences = new SqlitePreferenceStore(Path.Combine(dataFolder, "preferences.db"));
using var adThread = new AdCallbackThread();
var platform = ShellPlatform.Local(dataFolder, DeveloperSettings.Load(dataFolder).IsTester, adThread);

if (options.Headless)
{
    using var host = new HeadlessHost(preferences, dataFolder);
    Scenes.Register(options.Scene, platform);
    host.Steps(options.Frames!.Value);
    return host.Errors.Count == 0 ? 0 : 1;
}

var loop = new EngineLoop(preferences, dataFolder);
try
{
    using var window = new RaylibWindowHost(loop, new WindowOptions { FrameLimit = options.Frames, ScreenshotPath = options.ScreenshotPath, ReportFrameTimes = options.ReportFrameTimes, AntiAliasing = options.AntiAliasing });
    Scenes.Register(options.Scene, platform);
    window.Run();
}
catch (InvalidOperationException error)
{
    EngineConsole.Error(error.Message);
    return 1;
}

return 0;
