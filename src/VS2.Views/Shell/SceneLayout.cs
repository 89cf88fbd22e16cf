using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Style;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using ZanKit.Views;

namespace VS2.Shell;

/// <summary>
/// The objects every scene of the game has: the main canvas, the world root, the pop-out canvas and its tap mask,
/// tagged so the scene's root view finds them. Both canvases match the screen's width, or its height on a wide one.
/// </summary>
public sealed class SceneLayout
{
    public const int MainCanvasOrder = 0;
    public const int PopOutCanvasOrder = 100;

    /// <summary>The tutorial points into pop-ups, so it lies above them.</summary>
    public const int TutorialCanvasOrder = 200;

    /// <summary>A snapshot's preview shows over the pop-up it was taken from, and its toasts over it.</summary>
    public const int ScreenshotPreviewCanvasOrder = 300;

    /// <summary>Toasts show above pop-ups (one is often sent from a pop-up) and below the testers' notices.</summary>
    public const int ToastCanvasOrder = 500;

    private SceneLayout(Canvas main, SceneObject world, Canvas popOut)
    {
        Main = main;
        World = world;
        PopOut = popOut;
    }

    public Canvas Main { get; }

    public SceneObject World { get; }

    public Canvas PopOut { get; }

    public static SceneLayout Build()
    {
        var main = UiBuilder.Canvas("MainCanvas", MainCanvasOrder);
        main.SceneObject.Tag = ZanScene.TagDefaultCanvas;
        main.SceneObject.AddComponent<UiCanvasScalerAdapter>();
        var world = new SceneObject("WorldRoot") { Tag = ZanScene.TagWorldRoot };
        var popOut = UiBuilder.Canvas("PopOutCanvas", PopOutCanvasOrder);
        popOut.SceneObject.Tag = ZanScene.TagPopOutCanvas;
        popOut.SceneObject.AddComponent<UiCanvasScalerAdapter>();
        var mask = UiBuilder.Stretched(popOut.SceneObject, "PopMask");
        mask.SceneObject.Tag = ZanScene.TagPopMask;
        UiBuilder.Image(mask, UiPalette.Mask, raycast: true);
        mask.SceneObject.AddComponent<ZanUiPopMask>();
        return new SceneLayout(main, world, popOut);
    }
}
