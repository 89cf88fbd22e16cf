/*
 * Fills a canvas with a still picture: a flat colour, a fade turned upside down, sixty small glows
 * and one large one, all under a single stretched object. The small glows take their size, place
 * and strength from one seeded generator, so a seed stands for one picture.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;

namespace VS2.Shell;

/// <summary>The deep-space backdrop behind the loading screen: a haze and a scatter of stars, the same every run.</summary>
public static class ShellBackdrop
{
    public static void Build(SceneObject canvas, int seed = 7)
    {
        var back = UiBuilder.Stretched(canvas, "Background");
        UiBuilder.Image(back, UiPalette.SpaceDeep);
        var haze = UiBuilder.Image(UiBuilder.Stretched(back.SceneObject, "Haze"), UiPalette.SpaceHigh, UiShapes.VerticalFade);
        haze.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var random = new Random(seed);
        for (var i = 0; i < 60; i++)
        {
            // Sizes run from 4 up to 14. The draws go size, x, y, alpha, so an extra draw anywhere
            // changes the stars after it.
            var size = 4f + (float)random.NextDouble() * 10f;
            var anchor = new Vector2((float)random.NextDouble(), (float)random.NextDouble());
            // Equal anchors keep the star's size fixed and place it at a fraction of the parent.
            var star = new RectTransform { AnchorMin = anchor, AnchorMax = anchor, SizeDelta = new Vector2(size) };
            _ = new SceneObject("Star", back.SceneObject, star);
            UiBuilder.Image(star, UiPalette.TextPrimary.WithAlpha(0.3f + (float)random.NextDouble() * 0.5f), UiShapes.Glow);
        }

        var planet = UiBuilder.Box(back.SceneObject, "Planet", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900, 900));
        planet.Pivot = new Vector2(0.5f);
        UiBuilder.Image(planet, UiPalette.Secondary.WithAlpha(0.3f), UiShapes.Glow);
        back.SceneObject.AddComponent<StaticLayer>();
    }
}
