/*
 * Builds the ship detail pop-up in code and hands back a view whose references are filled.
 * BuildTemplate takes the shared pop-up frame, drops its content text, and places picture, texts
 * and two buff rows by offsets from the panel's top. BuildUpgrade then adds two alternative groups
 * measured from the panel's bottom, one for upgrading and one for a ship at its top level. Both
 * groups are left active here; RefreshUiDisplay in the view picks the one to show.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Ship;

public sealed partial class UiShipDetailPopView : IViewTemplate<UiShipDetailPopView>
{
    private const float Width = 960f;
    private const float Side = 48f;
    private const float PictureSide = 320f;
    private const float PictureTop = -140f;
    /// <summary>
    /// The rows start 36 below the picture: -140 - 320 - 36 = -496.
    /// </summary>
    private const float BuffsTop = PictureTop - PictureSide - 36f;

    /// <summary>
    /// The picture with the level on it and, beside it, the status and the description; the two buff rows across
    /// the panel; at the bottom the costs over the upgrade button, or the note that the ship is fully upgraded.
    /// </summary>
    public static UiShipDetailPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiShipDetailPopView>(nameof(UiShipDetailPopView), new Vector2(Width, 1220));
        var panel = frame.Panel.SceneObject;
        // The frame brings a content text that this pop-up replaces with its own status and
        // description. It is hidden and its reference cleared, so nothing in the view should write
        // to TextContent.
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;

        var picture = UiBuilder.Box(panel, "Picture", Anchor.UpperLeft, new Vector2(Side, PictureTop), new Vector2(PictureSide, PictureSide));
        UiBuilder.Image(picture, UiPalette.SpaceDeep, UiShapes.RoundedRect);
        view.ImgIcon = UiBuilder.Image(UiBuilder.Box(picture.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(PictureSide - 40, PictureSide - 40)), Color.White);
        // The negative offset lowers the level pill past the picture's bottom edge, into the gap
        // of 36 above the buff rows.
        var level = UiBuilder.Box(picture.SceneObject, "Lv", Anchor.LowerCenter, new Vector2(0, -24), new Vector2(170, 60));
        UiBuilder.Image(level, UiPalette.Accent, UiShapes.Pill);
        view.TextLv = UiBuilder.Label(level.SceneObject, "Text", "", UiMetrics.BodySize, UiPalette.TextOnAccent, bold: true);
        view.TextLv.Wrap = false;

        // The text column takes what the picture leaves: it starts at 48 + 320 + 36 = 404 and is
        // 960 - 404 - 48 = 508 wide.
        var textLeft = Side + PictureSide + 36;
        var textWidth = Width - textLeft - Side;
        var status = UiBuilder.Box(panel, "Status", Anchor.UpperLeft, new Vector2(textLeft, PictureTop), new Vector2(textWidth, 60));
        view.TextStatus = UiBuilder.Label(status, "", UiMetrics.BodySize, UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true);
        view.TextStatus.Wrap = false;
        // The description starts 76 lower than the status (its 60 plus a gap of 16) and is 76
        // shorter than the picture, so both end at -460.
        var desc = UiBuilder.Box(panel, "Desc", Anchor.UpperLeft, new Vector2(textLeft, PictureTop - 76), new Vector2(textWidth, PictureSide - 76));
        view.TextDesc = UiBuilder.Label(desc, "", UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.UpperLeft);

        view.Buff1 = UiShipDetailBuffCell.Build(panel, "Buff1", BuffsTop, Side);
        view.Buff2 = UiShipDetailBuffCell.Build(panel, "Buff2", BuffsTop - UiShipDetailBuffCell.Height - UiMetrics.Spacing, Side);
        BuildUpgrade(view, frame.Panel);
        return view;
    }

    private static void BuildUpgrade(UiShipDetailPopView view, RectTransform panel)
    {
        var normal = UiBuilder.Stretched(panel.SceneObject, "GroupNormalLv");
        view.GoGroupNormalLv = normal.SceneObject;
        var needs = UiBuilder.Box(normal.SceneObject, "Needs", Anchor.LowerCenter, new Vector2(0, 300), new Vector2(Width - 2 * Side, 56));
        var needsText = UiBuilder.Label(needs, "", UiMetrics.CaptionSize, UiPalette.TextSecondary);
        needsText.Wrap = false;
        L10NText.Bind(needsText, "TEXT_SHIP_UPGRADE_NEED_RES");

        // The box starts with no width; the layout group is set to fit its length to the cost
        // cells, whose number depends on the price.
        var costs = UiBuilder.Box(normal.SceneObject, "Costs", Anchor.LowerCenter, new Vector2(0, 196), new Vector2(0, UiShipUpgradeCostListCellView.Size.Y));
        var row = costs.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UiMetrics.Spacing;
        row.FitContentLength = true;
        // List and layout group share one object, which is also the list's content, so the cells
        // it holds are the ones laid out in the row.
        var list = costs.SceneObject.AddComponent<ZanUiListView>();
        list.Content = costs.SceneObject;
        // GetCostCell in the view clones this prototype and throws if the clone lacks the cost
        // cell component.
        list.CellPrototypes = [UiShipUpgradeCostListCellView.Build(costs.SceneObject, "Cost").SceneObject];
        view.UpgradeCostList = list;

        var upgrade = UiBuilder.Button(UiBuilder.Box(normal.SceneObject, "BtnUpgrade", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(460, UiMetrics.ButtonHeight)), "");
        L10NText.Bind(upgrade.Label, "TEXT_UPGRADE");
        view.BtnUpgrade = upgrade.Button;
        // The mark is the name of the SDTutorial member, so renaming that member changes the mark
        // too.
        TutorialTarget.Mark(upgrade.Button.SceneObject, nameof(SDTutorial.tut_ship_detail_upgrade));

        var max = UiBuilder.Box(panel.SceneObject, "GroupMaxLv", Anchor.LowerCenter, new Vector2(0, 90), new Vector2(Width - 2 * Side, 200));
        UiBuilder.Image(max, UiPalette.Cell, UiShapes.RoundedRect);
        L10NText.Bind(UiBuilder.Label(max.SceneObject, "Text", "", UiMetrics.BodySize, UiPalette.AccentBright, bold: true, inset: 24f), "TEXT_SHIP_DETAIL_LV_MAX_TIPS");
        view.GoGroupMaxLv = max.SceneObject;
    }
}
