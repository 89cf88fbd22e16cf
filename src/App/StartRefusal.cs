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
internal sealed record StartRefusal(string Title, string Details, int ExitCode)
{
    public const int AlreadyRunningCode = 3;
    public const int FolderNotWritableCode = 4;

    public static StartRefusal AlreadyRunning(string dataFolder) => new(
        "The game is already running",
        $"Another copy of the game is playing with the data folder\n{dataFolder}\n\nSwitch to that window, or close it before you start the game again.",
        AlreadyRunningCode);

    public static StartRefusal FolderCannotBeWritten(string dataFolder, string problem) => new(
        "The game cannot keep your progress",
        $"The data folder\n{dataFolder}\ncannot be written: {problem}.\n\nMake room on the disk or make the folder writable, or start the game with --data-dir and another folder.",
        FolderNotWritableCode);

    /// <summary>Tells the player, in a window when one is given, and returns the exit code.</summary>
    public int Tell(string dataFolder, WindowOptions? window)
    {
        EngineConsole.Error($"{Title}. {Details.Replace('\n', ' ')}");
        if (window is null)
        {
            return ExitCode;
        }

        // Nothing of the folder is read: the window keeps its settings in memory.
        var loop = new EngineLoop(new MemoryPreferenceStore(), dataFolder);
        try
        {
            using var host = new RaylibWindowHost(loop, window);
            StartFailureScreen.Show(Title, Details);
            host.Run();
        }
        catch (InvalidOperationException error)
        {
            EngineConsole.Error(error.Message);
        }

        return ExitCode;
    }
}
