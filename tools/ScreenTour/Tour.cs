using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Input;
using Engine.Input.Scripting;
using ZanKit.Services;
using ZanKit.Services.Localization;

namespace ScreenTour;

/// <summary>
/// What a family of stops writes its steps into: the input script the window plays, in the tour's language. Taps
/// wait for their control (by object name, or a path "Parent/Child") and fail the tour, naming the step, when it never
/// becomes tappable; a capture writes NAME.png.
/// </summary>
internal sealed partial class Tour
{
    private readonly HashSet<string> _captures = new(StringComparer.Ordinal);
    private string _family = "";

    public Tour(SystemLanguage language)
    {
        Language = language;
    }

    /// <summary>The language the game was set to, as the player would set it in the settings.</summary>
    public SystemLanguage Language { get; }

    public InputScript Script { get; } = new();

    public Tour Tap(ScriptTarget target, int timeoutFrames = InputScript.DefaultTimeoutFrames) => With(Script.Tap(target, timeoutFrames));

    public Tour Drag(ScriptTarget from, Vector2 by, int moves = 10) => With(Script.Drag(from, by, moves));

    public Tour Wheel(ScriptTarget over, float notches) => With(Script.Wheel(over, notches));

    public Tour Key(Key key) => With(Script.Key(key));

    public Tour Wait(int frames) => With(Script.Wait(frames));

    public Tour WaitUntil(string what, Func<bool> condition, int timeoutFrames = InputScript.DefaultTimeoutFrames) => With(Script.WaitUntil(what, condition, timeoutFrames));

    public Tour WaitFor(ScriptTarget target, int timeoutFrames = InputScript.DefaultTimeoutFrames) => With(Script.WaitFor(target, timeoutFrames));

    public Tour Run(string what, Action action) => With(Script.Run(what, action));

    public Tour Add(ScriptStep step) => With(Script.Add(step));

    /// <summary>Checks, once the texts are in use, that the game took the tour's language.</summary>
    public Tour CheckLanguage() => Run("check the language", () =>
    {
        if (ZanServices.LocalizationService?.CurrentLanguage != Language)
        {
            throw new InvalidOperationException($"the game did not take the language {Language}: the texts table has no column for it");
        }
    });

    /// <summary>Captures the screen as NAME.png; names are lower-case words joined by hyphens, each once in the tour.</summary>
    public Tour Capture(string name)
    {
        if (!StopName().IsMatch(name))
        {
            throw new ArgumentException($"{_family}: the stop name '{name}' must be lower-case words joined by hyphens (it names a file)", nameof(name));
        }

        if (!_captures.Add(name))
        {
            throw new ArgumentException($"{_family}: the stop '{name}' is already taken", nameof(name));
        }

        return With(Script.Capture(name));
    }

    /// <summary>Starts the steps of a family; failures name it.</summary>
    public void BeginFamily(string family)
    {
        _family = family;
        Script.Section(family);
    }

    [GeneratedRegex("^[a-z0-9]+(-[a-z0-9]+)*$")]
    private static partial Regex StopName();

    private Tour With(InputScript _) => this;
}
