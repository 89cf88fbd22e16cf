/*
 * Puts the camera button together on a single object that holds the picture, the button, its click
 * sound and the view. The caller still has to pass the planet's pop-up to SetupView, because
 * HandleBtnClick ignores taps until it has a planet.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Views.UiViews.Common;

namespace VS2.Views.UiViews.Screenshot;

public sealed partial class UiScreenshotButton
{
    /// <summary>A round camera button of <paramref name="side"/> at <paramref name="anchor"/> of <paramref name="parent"/>.</summary>
    public static UiScreenshotButton Build(SceneObject parent, Vector2 anchor, Vector2 position, float side)
    {
        var rect = UiBuilder.Box(parent, "BtnScreenshot", anchor, position, new Vector2(side, side));
        var image = UiBuilder.Image(rect, Color.White, SpriteLibrary.Load(InterfaceIcons.Camera), raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        rect.SceneObject.AddComponent<AudioSfxButton>();
        var view = rect.SceneObject.AddComponent<UiScreenshotButton>();
        // Awake adds the click listener through this reference, so it has to be set before Awake
        // runs.
        view.Button = button;
        return view;
    }
}
