using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Storage;
using VS2.Shell;

namespace Voidmarch.App;

/// <summary>
/// A start that must not go on (another copy plays with the folder, the folder takes no writes): the player reads
/// why in the window, or on the console without one, and the saves are never opened.
/// </summary>
internal static class StartRefusal
{
    public const int AlreadyRunning = 3;
    public const int FolderNotWritable = 4;

    public static int AlreadyRunningIn(CommandLine options, string dataFolder) => Refuse(
        options,
        dataFolder,
        "The game is already running",
        $"Another copy of the game is playing with the data folder\n{dataFolder}\n\nSwitch to that window, or close it before you start the game again.",
        AlreadyRunning);

    public static int FolderCannotBeWritten(CommandLine options, string dataFolder, string problem) => Refuse(
        options,
        dataFolder,
        "The game cannot keep your progress",
        $"The data folder\n{dataFolder}\ncannot be written: {problem}.\n\nMake room on the disk or make the folder writable, or start the game with --data-dir and another folder.",
        FolderNotWritable);

    private static int Refuse(CommandLine options, string dataFolder, string title, string details, int exitCode)
    {
        EngineConsole.Error($"{title}. {details.Replace('\n', ' ')}");
        if (options.Headless)
        {
            return exitCode;
        }

        // Nothing of the folder is read: the window keeps its settings in memory.
        var loop = new EngineLoop(new MemoryPreferenceStore(), dataFolder);
        try
        {
            using var window = new RaylibWindowHost(loop, new WindowOptions { FrameLimit = options.Frames, ScreenshotPath = options.ScreenshotPath });
            StartFailureScreen.Show(title, details);
            window.Run();
        }
        catch (InvalidOperationException error)
        {
            EngineConsole.Error(error.Message);
        }

        return exitCode;
    }
}
