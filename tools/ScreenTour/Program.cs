using System.Diagnostics;
using Engine.Imaging;
using Engine.Input.Scripting;
using Engine.Raylib;
using Engine.Rendering;
using ScreenTour;
using Voidmarch.App;
using ZanKit.Services.Localization;

// Plays the real game in its window from a new game, by taps, and writes a PNG of every stop and a contact sheet.
TourOptions options;
Tour tour;
try
{
    options = TourOptions.Parse(args);
    tour = TourPlan.Build(TourPlan.Families(options.Only), options.Language);
}
catch (ArgumentException error)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}

Directory.CreateDirectory(options.OutputFolder);
var data = Path.Combine(Path.GetTempPath(), "voidmarch-tour-" + Guid.NewGuid().ToString("N"));
// The tour plays a tester, so the developer tools can be shown too.
Directory.CreateDirectory(data);
File.WriteAllText(Path.Combine(data, VS2.Shell.DeveloperSettings.FileName), "{\"isTester\": true}");
var player = new InputScriptPlayer(tour.Script);
var screens = new List<(string Name, Texture Screen)>();
player.Captured += (name, screen) =>
{
    if (IsBlank(screen))
    {
        player.Fail($"the capture '{name}' is blank");
        return;
    }

    File.WriteAllBytes(Path.Combine(options.OutputFolder, name + ".png"), PngEncoder.Encode(screen, withAlpha: false));
    screens.Add((name, screen));
    Console.WriteLine($"{name}.png (frame {player.Frame})");
};

var clock = Stopwatch.StartNew();
var window = new WindowOptions { Script = player, FixedDeltaSeconds = 1f / 60f };
var exit = GameRun.Windowed(data, scene: null, window, loop =>
{
    // The language as the settings would have stored the player's choice.
    loop.Preferences.SetInt(ZanLocalizationService.PersistLanguageKey, (int)options.Language);
    loop.UnhandledError += error => player.Fail($"an error escaped the game: {error.GetType().Name}: {error.Message}");
});

if (player.Failure is not null)
{
    // The failure itself went to the game's console (and its log) when it happened.
    Console.Error.WriteLine($"Screen tour ({options.LanguageCode}) failed; the game's log: {Path.Combine(data, "logs", "voidmarch.log")}");
    return 1;
}

if (!player.IsFinished || exit != 0)
{
    Console.Error.WriteLine($"Screen tour ({options.LanguageCode}): the game ended (exit code {exit}) at '{player.CurrentStep ?? "the end"}'. Its log: {Path.Combine(data, "logs", "voidmarch.log")}");
    return 1;
}

File.WriteAllBytes(Path.Combine(options.OutputFolder, "contact-sheet.png"), PngEncoder.Encode(ContactSheet.Compose(screens), withAlpha: false));
Console.WriteLine($"Screen tour ({options.LanguageCode}): {screens.Count} screens and contact-sheet.png in {options.OutputFolder}, {player.Frame} frames in {clock.Elapsed.TotalSeconds:0.0} s");
Directory.Delete(data, recursive: true);
return 0;

static bool IsBlank(Texture screen)
{
    var pixels = screen.Pixels;
    for (var i = 4; i < pixels.Length; i += 4)
    {
        if (pixels[i] != pixels[0] || pixels[i + 1] != pixels[1] || pixels[i + 2] != pixels[2])
        {
            return false;
        }
    }

    return true;
}
