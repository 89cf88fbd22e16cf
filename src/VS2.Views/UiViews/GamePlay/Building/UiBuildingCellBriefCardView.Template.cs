/*
 * Builds the small square card button that a building cell carries twice. The background is both
 * the visible base and the button's tap target, with the quality frame and the icon added on top
 * of it. SetupView later supplies the stars and the icon.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.Card;

namespace VS2.Views.UiViews.GamePlay.Building;

public sealed partial class UiBuildingCellBriefCardView
{
    /// <summary>A card of <paramref name="side"/> with its top left at <paramref name="position"/> in its parent's top left.</summary>
    public static UiBuildingCellBriefCardView Build(SceneObject parent, string name, Vector2 position, float side)
    {
        var rect = UiBuilder.Box(parent, name, Anchor.UpperLeft, position, new Vector2(side, side));
        var background = UiBuilder.Image(rect, UiPalette.SpaceDeep, UiShapes.RoundedRect, raycast: true);
        var view = rect.SceneObject.AddComponent<UiBuildingCellBriefCardView>();
        view.QualityBg = UiCardQualityImage.Build(rect.SceneObject);
        // The margin scales with the card: a side of 56 gives 6.72 on each edge and an icon of
        // 42.56.
        var inset = side * 0.12f;
        view.ImgIcon = UiBuilder.Image(UiBuilder.Box(rect.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(side - 2 * inset, side - 2 * inset)), Color.White);
        view.TransUpgradeableParent = rect;
        view.Button = rect.SceneObject.AddComponent<Button>();
        view.Button.TargetGraphic = background;
        return view;
    }
}
