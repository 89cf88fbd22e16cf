/*
 * Turns a given rect into the sort button: a clickable pill with an icon on the left and a
 * translated label on the right. It loads one sprite for each order onto the view, which later
 * swaps them in RefreshUiBySort.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.GamePlay.Card;

public sealed partial class UiCardListSortButton
{
    /// <summary>A pill filling <paramref name="rect"/>: the order's icon and the word for sorting; part of the template that holds it.</summary>
    public static UiCardListSortButton Build(RectTransform rect)
    {
        // The rect needs a fixed size before the call, since icon and label are measured from its
        // SizeDelta.
        ArgumentNullException.ThrowIfNull(rect);
        using (EngineLoop.Current.Build())
        {
            var face = UiBuilder.Image(rect, UiPalette.Cell, UiShapes.Pill, raycast: true);
            // The view's Awake throws when its object has no Button, so both go on the same
            // object.
            var button = rect.SceneObject.AddComponent<Button>();
            button.TargetGraphic = face;
            var view = rect.SceneObject.AddComponent<UiCardListSortButton>();
            // Leaves 8 above and below the icon. For a rect of 260 by 80 the icon is 64 wide and
            // the label 260 - 64 - 44 = 152, where the 44 is 12 before the icon, 12 between and 20
            // at the right.
            var side = rect.SizeDelta.Y - 16f;
            view.ImgSortStyle = UiBuilder.Image(UiBuilder.Box(rect.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(12, 0), new Vector2(side, side)), Color.White);
            view.SprSortByStar = SpriteLibrary.Load(InterfaceIcons.SortByStar);
            view.SprSortByLv = SpriteLibrary.Load(InterfaceIcons.SortByLevel);
            view.SprSortByUpgradable = SpriteLibrary.Load(InterfaceIcons.SortByUpgradable);
            // Matches the view's starting Sort, whose default value is Star.
            view.ImgSortStyle.Sprite = view.SprSortByStar;
            var labelBox = UiBuilder.Box(rect.SceneObject, "Label", Anchor.MiddleRight, new Vector2(-20, 0), new Vector2(rect.SizeDelta.X - side - 44, rect.SizeDelta.Y));
            var label = UiBuilder.Label(labelBox, "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleCenter, bold: true);
            label.Wrap = false;
            L10NText.Bind(label, "ALIEN_LABEL_SORT");
            return view;
        }
    }
}
