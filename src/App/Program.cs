/*
 * Parses the arguments, returning 2 with the message on standard error if they are invalid, then
 * runs the game headless or windowed and returns that run's exit code.
 */
using Engine.Raylib;
using Voidmarch.App;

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
return options.Headless
    ? GameRun.Headless(dataFolder, options.Scene, options.Frames!.Value)
    : GameRun.Windowed(dataFolder, options.Scene, new WindowOptions { FrameLimit = options.Frames, ScreenshotPath = options.ScreenshotPath, ReportFrameTimes = options.ReportFrameTimes, AntiAliasing = options.AntiAliasing });
