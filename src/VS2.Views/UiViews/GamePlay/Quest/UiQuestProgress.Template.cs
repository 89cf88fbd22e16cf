/*
 * Builds the ring that shows how many of a planet's quests are done and claimed. Build derives its
 * sizes from the parent's width and adds the layers from back to front: face, planet, shade,
 * track, the two fills, ticks and count tag. It only sets how each image fills; RefreshPlanet and
 * RefreshProgress later supply the pictures, amounts and tick angles.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Quest;

public sealed partial class UiQuestProgress
{
    // Radial fills start at the top: 0 bottom, 1 right, 2 top, 3 left.
    private const int FromTop = 2;

    /// <summary>
    /// The ring filling <paramref name="parent"/> (a square): its rim, the planet's picture inside with its shade,
    /// the ticks, and the count on a tag over the rim's bottom.
    /// </summary>
    public static UiQuestProgress Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, "QuestProgress");
        // The parent needs its width set before this call, because the planet, tick and tag sizes
        // are all computed from it; a width of 0 would make them 0 too.
        var side = ((RectTransform)parent.Transform).SizeDelta.X;
        // The rim is a twelfth of the side: 8 for a side of 96, 16 for 192.
        var rim = side / 96f * 8f;
        var view = root.SceneObject.AddComponent<UiQuestProgress>();

        UiBuilder.Image(UiBuilder.Stretched(root.SceneObject, "Face"), UiPalette.SpaceHigh, UiShapes.Circle);
        // Leaves two rim widths free on each side: with a side of 192 and a rim of 16 the planet
        // is 128 wide.
        var planetSide = side - 4 * rim;
        view.ImgPlanet = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "Planet", Anchor.MiddleCenter, Vector2.Zero, new Vector2(planetSide, planetSide)), Color.White);
        var shade = UiBuilder.Image(UiBuilder.Box(root.SceneObject, "PlanetShade", Anchor.MiddleCenter, Vector2.Zero, new Vector2(planetSide, planetSide)), new Color(0.02f, 0.03f, 0.1f, 0.62f));
        // RefreshProgress fills the shade with the share not yet claimed, so 1 claim out of 4
        // leaves 0.75 of the picture dark.
        shade.Type = ImageType.Filled;
        shade.FillMethod = FillMethod.Vertical;
        shade.FillOrigin = 1;
        view.ImgPlanetProgress = shade;

        UiBuilder.Image(UiBuilder.Stretched(root.SceneObject, "Track"), UiPalette.SpaceDeep, UiShapes.Ring);
        // The half-clear ring comes first and the bright one after it, so claimed shares cover
        // completed ones and the rest shows through.
        view.ImgCompletedProgress = RingFill(root.SceneObject, "Completed", UiPalette.Accent.WithAlpha(0.5f));
        view.ImgClaimedProgress = RingFill(root.SceneObject, "Claimed", UiPalette.AccentBright);

        var separators = UiBuilder.Stretched(root.SceneObject, "Separators");
        view.SeparatorParent = separators.SceneObject;
        // The turned object spans the whole ring and the visible tick sits at its top, so a
        // rotation carries the tick round the rim. With 4 quests the third is turned 360 / 4 * 2 =
        // 180 degrees, to the bottom.
        var tick = UiBuilder.Stretched(separators.SceneObject, "Separator");
        UiBuilder.Image(UiBuilder.Box(tick.SceneObject, "Tick", Anchor.UpperCenter, Vector2.Zero, new Vector2(rim * 0.5f, rim * 1.4f)), UiPalette.SpaceDeep);
        view.SeparatorTemplate = tick.SceneObject.AddComponent<UiQuestProgressSeparator>();

        var tag = UiBuilder.Box(root.SceneObject, "Count", Anchor.LowerCenter, new Vector2(0, -rim * 1.5f), new Vector2(side * 0.56f, side * 0.24f));
        UiBuilder.Image(tag, UiPalette.SpaceDeep, UiShapes.Pill);
        view.GoCount = tag.SceneObject;
        view.TextProgress = UiBuilder.Label(tag.SceneObject, "TextProgress", "", UiMetrics.SmallSize, UiPalette.AccentBright, TextAnchor.MiddleCenter, bold: true);
        view.TextProgress.Wrap = false;
        return view;
    }

    /// <summary>
    /// Starts at the top and runs clockwise, as the ticks do; changing either direction alone would
    /// put the ticks off the ends of the shares.
    /// </summary>
    private static Image RingFill(SceneObject root, string name, Color color)
    {
        var image = UiBuilder.Image(UiBuilder.Stretched(root, name), color, UiShapes.Ring);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FromTop;
        image.FillClockwise = true;
        return image;
    }
}
