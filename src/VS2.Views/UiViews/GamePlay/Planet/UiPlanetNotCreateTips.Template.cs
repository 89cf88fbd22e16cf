using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

public sealed partial class UiPlanetNotCreateTips : IViewTemplate<UiPlanetNotCreateTips>
{
    /// <summary>A note standing above the place it is put at; it takes no taps, so the planets under it still do.</summary>
    public static UiPlanetNotCreateTips BuildTemplate()
    {
        var root = new SceneObject(nameof(UiPlanetNotCreateTips), null, new RectTransform());
        var bubble = UiBuilder.Box(root, "Bubble", Anchor.MiddleCenter, Anchor.LowerCenter, new Vector2(0, UiPlanetNodeView.Side / 2 + 8), new Vector2(560, 96));
        UiBuilder.Image(bubble, UiPalette.SpaceDeep.WithAlpha(0.92f), UiShapes.RoundedRect);
        UiBuilder.Image(UiBuilder.Stretched(bubble.SceneObject, "Frame"), UiPalette.PanelBorder, UiShapes.RoundedOutline);
        var view = root.AddComponent<UiPlanetNotCreateTips>();
        view.TextTips = UiBuilder.Label(bubble.SceneObject, "TextTips", "", UiMetrics.CaptionSize, UiPalette.TextPrimary, inset: 16f);
        return view;
    }
}
