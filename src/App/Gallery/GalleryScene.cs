using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using ZanKit.Views;

namespace Voidmarch.App.Gallery;

/// <summary>
/// A developer scene with every widget of the UI layer and a pop-up stack, in English, Russian and Chinese
/// (reached with --gallery). Its canvases carry the scene tags, so its root view is a real scene with a pop-out stack.
/// </summary>
internal static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Build()
    {
        GalleryPopups.Register();
        var main = UiBuilder.Canvas("MainCanvas", 0);
        main.SceneObject.Tag = ZanScene.TagDefaultCanvas;
        _ = new SceneObject("WorldRoot") { Tag = ZanScene.TagWorldRoot };
        var pop = UiBuilder.Canvas("PopOutCanvas", 10);
        pop.SceneObject.Tag = ZanScene.TagPopOutCanvas;
        var mask = UiBuilder.Stretched(pop.SceneObject, "PopMask");
        mask.SceneObject.Tag = ZanScene.TagPopMask;
        UiBuilder.Image(mask, UiPalette.Mask, raycast: true);
        mask.SceneObject.AddComponent<ZanUiPopMask>();

        BuildBackground(main.SceneObject);
        var view = new SceneObject("Gallery", main.SceneObject, new RectTransform()).AddComponent<GalleryView>();
        ((RectTransform)view.Transform).StretchToParent();
    }

    private static void BuildBackground(SceneObject canvas)
    {
        var back = UiBuilder.Stretched(canvas, "Background");
        UiBuilder.Image(back, UiPalette.SpaceDeep);
        var high = UiBuilder.Image(UiBuilder.Stretched(back.SceneObject, "Haze"), UiPalette.SpaceHigh, UiShapes.VerticalFade);
        high.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var random = new Random(7);
        for (var i = 0; i < 40; i++)
        {
            var size = 4f + (float)random.NextDouble() * 10f;
            var anchor = new Vector2((float)random.NextDouble(), (float)random.NextDouble());
            var star = new RectTransform { AnchorMin = anchor, AnchorMax = anchor, SizeDelta = new Vector2(size) };
            _ = new SceneObject("Star", back.SceneObject, star);
            UiBuilder.Image(star, UiPalette.TextPrimary.WithAlpha(0.3f + (float)random.NextDouble() * 0.5f), UiShapes.Glow);
        }

        var planet = UiBuilder.Box(back.SceneObject, "Planet", new Vector2(1f, 1f), new Vector2(220, 160), new Vector2(700, 700));
        UiBuilder.Image(planet, UiPalette.Secondary.WithAlpha(0.35f), UiShapes.Glow);
    }
}
