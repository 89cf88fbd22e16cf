/*
 * Builds a full-screen notice with a title, details and a Quit button on a canvas of its own. The
 * exception overload only composes the texts and passes them to the other, which does the
 * building. The texts here are plain strings and not localization keys, so no translation has to
 * be loaded.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Style;
using VS2.Views.Kit;
using Engine.Ui.Typography;

namespace VS2.Shell;

/// <summary>Shown over everything when the game cannot start: what went wrong, what to do, and a way out.</summary>
public static class StartFailureScreen
{
    /// <summary>
    /// Far above the canvas orders of SceneLayout, which end at 500.
    /// </summary>
    public const int SortOrder = 30_000;

    public static void Show(Exception error) =>
        Show("The colony could not start", $"{error.GetType().Name}: {error.Message}\n\nThe log in {Path.Combine(Engine.Application.DataPath, "logs")} has the details.");

    /// <summary>The screen with a title and what the player should know and do.</summary>
    public static void Show(string title, string details)
    {
        var canvas = UiBuilder.Canvas("StartFailure", SortOrder);
        // Keeps the notice up if a scene change follows the failure.
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        var back = UiBuilder.Stretched(canvas.SceneObject, "Background");
        // The background takes raycasts, so taps do not reach the interface underneath.
        UiBuilder.Image(back, UiPalette.SpaceDeep, raycast: true);
        var panel = ZanKit.Views.PopupFrame.Panel(canvas.SceneObject, new Vector2(960, 1100)).SceneObject;
        UiBuilder.Label(UiBuilder.Box(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(860, 100)),
            title, UiMetrics.HeadingSize, UiPalette.Negative, bold: true);
        UiBuilder.Label(UiBuilder.Box(panel, "Details", new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(860, 700)),
            details, UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.UpperLeft);
        var quit = UiBuilder.Button(UiBuilder.Box(panel, "Quit", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(420, UiMetrics.ButtonHeight)), "Quit");
        quit.Button.OnClick.AddListener(Engine.Application.Quit);
    }
}
