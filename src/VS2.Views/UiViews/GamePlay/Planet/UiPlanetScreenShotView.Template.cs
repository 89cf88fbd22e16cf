/*
 * Builds the scene tree of a planet's snapshot card in code and hands its parts to the view.
 * BuildTemplate lays the layers from back to front inside one Content box of fixed size. Texts
 * start empty and pictures without a sprite; SetupView fills them, so it needs the references set
 * here.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

public sealed partial class UiPlanetScreenShotView : IViewTemplate<UiPlanetScreenShotView>
{
    public static readonly Vector2 CardSize = new(860, 1100);

    /// <summary>
    /// Filling the view it is laid over, the card in its middle: the picture behind, the planet's name and picture,
    /// its description, and a frame around it all.
    /// </summary>
    public static UiPlanetScreenShotView BuildTemplate()
    {
        // The root only fills its parent; the fixed size sits on Content, so the card measures the
        // same whatever it is laid over.
        var root = new SceneObject(nameof(UiPlanetScreenShotView), null, new RectTransform());
        var content = UiBuilder.Box(root, "Content", Anchor.MiddleCenter, Vector2.Zero, CardSize);
        UiBuilder.Image(content, UiPalette.SpaceDeep);
        var view = root.AddComponent<UiPlanetScreenShotView>();
        view.Content = content;
        view.ImgBg = UiBuilder.Image(UiBuilder.Stretched(content.SceneObject, "ImgBg"), Color.White);
        var shade = UiBuilder.Stretched(content.SceneObject, "Shade");
        UiBuilder.Image(shade, UiPalette.SpaceDeep.WithAlpha(0.85f), UiShapes.VerticalFade);
        // Measured from the card's top, the title takes 60 to 150, the picture 230 to 750 and the
        // description 840 to 1020 of 1100, so none overlap.
        view.TextTitle = UiBuilder.Label(UiBuilder.Box(content.SceneObject, "TextTitle", Anchor.UpperCenter, new Vector2(0, -60), new Vector2(CardSize.X - 80, 90)),
            "", UiMetrics.TitleSize + 8, UiPalette.AccentBright, bold: true);
        view.TextTitle.Wrap = false;
        view.ImgPlanetDetail = UiBuilder.Image(UiBuilder.Box(content.SceneObject, "ImgPlanetDetail", Anchor.MiddleCenter, new Vector2(0, 60), new Vector2(520, 520)), Color.White);
        view.TextDesc = UiBuilder.Label(UiBuilder.Box(content.SceneObject, "TextDesc", Anchor.LowerCenter, new Vector2(0, 80), new Vector2(CardSize.X - 120, 180)),
            "", UiMetrics.BodySize, UiPalette.TextPrimary);
        var frame = UiBuilder.Stretched(content.SceneObject, "Frame");
        UiBuilder.Image(frame, UiPalette.AccentBright, UiShapes.RoundedOutline);
        return view;
    }
}
