using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Hud;
using VS2.Views.UiViews.GamePlay.TapCollect;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

public sealed partial class UiController : IViewTemplate<UiController>
{
    /// <summary>
    /// Over the screen (a column of the reference width on a wide window), later ones over earlier ones: the
    /// display, the planet strip, the tap-to-collect view, the tabs with their panels, the flying bonus, the flying icons, and the
    /// automatic pop-ups' queue, which shows nothing of its own. A panel opened over the tap-to-collect view takes the taps.
    /// </summary>
    public static UiController BuildTemplate()
    {
        var root = new SceneObject(nameof(UiController), null, new RectTransform());
        root.AddComponent<UiCanvasScalerChildAdapter>();
        var view = root.AddComponent<UiController>();
        view.UiHud = Child<UiHud>(root);
        view.UiDisplayPlanetInfo = Child<UiDisplayPlanetInfo>(root);
        view.UiTapCollectResView = Child<UiTapCollectResView>(root);
        view.MainTabView = Child<UiMainTabView>(root);
        view.GoFlyAdParent = UiBuilder.Stretched(root, "FlyAdParent").SceneObject;
        view.UiResFlyingCanvas = Child<UiResFlyingCanvas>(root);
        var queue = new SceneObject(nameof(UiPopUpViewController), root, new RectTransform());
        view.PopViewController = queue.AddComponent<UiPopUpViewController>();
        return view;
    }

    private static T Child<T>(SceneObject root)
        where T : ZanView
    {
        var child = CreateInstance<T>();
        child.SetParent(root);
        return child;
    }
}
