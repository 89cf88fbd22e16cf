/*
 * Turns the program's arguments into one immutable options record. Parse walks the list from left
 * to right and replaces the record with a changed copy for each option, while Value moves the
 * shared index past any option that takes a value. Combinations are checked once the whole list is
 * read, so the order of options does not matter to them. Bad input of each kind ends in an
 * ArgumentException.
 */
using System.Globalization;
using Engine.Raylib;

namespace Voidmarch.App;

/// <summary>The program's options.</summary>
internal sealed record CommandLine
{
    public bool Headless { get; init; }

    /// <summary>
    /// Null when no count was given; otherwise at least 1, because ParseFrames rejects the rest.
    /// </summary>
    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? DataDirectory { get; init; }

    /// <summary>Write the frame times of the run to the console at the end.</summary>
    public bool ReportFrameTimes { get; init; }

    /// <summary>Edge smoothing of the window; by default chosen by what the renderer can afford.</summary>
    public AntiAliasing AntiAliasing { get; init; }

    /// <summary>A developer scene to open instead of the game.</summary>
    public string? Scene { get; init; }

    public const string Usage =
        "Usage: VoidmarchSettlers [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--scene NAME] [--gallery] [--frame-times] [--anti-aliasing auto|on|off]";

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            // Names match exactly, case included. A repeated option overwrites the earlier one,
            // and --gallery and --scene set the same property, so the later of the two wins.
            options = args[i] switch
            {
                "--headless" => options with { Headless = true },
                "--frames" => options with { Frames = ParseFrames(Value(args, ref i)) },
                "--screenshot" => options with { ScreenshotPath = Value(args, ref i) },
                "--data-dir" => options with { DataDirectory = Value(args, ref i) },
                "--scene" => options with { Scene = Value(args, ref i) },
                "--gallery" => options with { Scene = Gallery.GalleryScene.Name },
                "--frame-times" => options with { ReportFrameTimes = true },
                "--anti-aliasing" => options with { AntiAliasing = ParseAntiAliasing(Value(args, ref i)) },
                var unknown => throw new ArgumentException($"Unknown option '{unknown}'. {Usage}"),
            };
        }

        if (options.Headless && options.ScreenshotPath is not null)
        {
            // The headless host draws nothing, so there would be no picture to write.
            throw new ArgumentException("--screenshot reads back the window, and --headless opens none: drop --headless (on a machine without a display, run under xvfb-run)");
        }

        if (options.Headless && options.ReportFrameTimes)
        {
            throw new ArgumentException("Frame times are measured in the window: drop --headless");
        }

        // Checked on null only: a count of 0 has already been refused by ParseFrames.
        if (options.Headless && options.Frames is null)
        {
            throw new ArgumentException("Headless runs need --frames N");
        }

        return options;
    }

    /// <summary>
    /// Returns the argument after the option and leaves the index on it, so the loop's own i++
    /// lands on the next option. With "--frames 60 --headless", i goes from 0 to 1 here and then to
    /// 2.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int index)
    {
        if (index + 1 >= args.Count)
        {
            // The index has not moved yet, so args[index] still names the option.
            throw new ArgumentException($"Option '{args[index]}' needs a value. {Usage}");
        }

        return args[++index];
    }

    private static AntiAliasing ParseAntiAliasing(string text) => text switch
    {
        "auto" => AntiAliasing.Auto,
        "on" => AntiAliasing.On,
        "off" => AntiAliasing.Off,
        _ => throw new ArgumentException($"--anti-aliasing takes auto, on or off, not '{text}'"),
    };

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", " 5" and "1,000" fail, as does a number too
    /// large for an int; "0" parses but fails the second test.
    /// </summary>
    private static int ParseFrames(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0
            ? frames
            : throw new ArgumentException($"--frames needs a positive whole number, not '{text}'");
}
