/*
 * Builds the quest list and the row its cells are copied from. Build puts the layout group, the
 * list and the view on one column object, and GetCell later copies the row made by BuildRow and
 * fills it through UiQuestListCellView.SetupView. The row has the icon on the left, the name over
 * a lower strip in the middle and the reward on the right. BuildProgress and BuildToBeClaimed both
 * fill that lower strip, and the cell's RefreshProgress shows one of them.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Quest;

public sealed partial class UiQuestListView
{
    /// <summary>
    /// Public so that surrounding layouts can reserve room: three rows take 3 * 128 + 2 * 10 = 404
    /// units in height.
    /// </summary>
    public const float RowWidth = 560f;
    public const float RowHeight = 128f;
    public const float RowSpacing = 10f;

    private const float Inset = 12f;
    /// <summary>
    /// 128 - 2 * 12 = 104, a square with the same margin above, below and to its left.
    /// </summary>
    private const float IconSide = RowHeight - 2 * Inset;
    private const float RewardSide = 64f;

    /// <summary>A column of rows growing down from its top left at <paramref name="position"/> in <paramref name="parent"/>.</summary>
    public static UiQuestListView Build(SceneObject parent, Vector2 position)
    {
        var column = UiBuilder.Box(parent, "QuestList", Anchor.UpperLeft, position, new Vector2(RowWidth, 0));
        var stack = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = RowSpacing;
        // The column starts with height 0, and this lets it take its length from the rows it
        // holds.
        stack.FitContentLength = true;
        var list = column.SceneObject.AddComponent<ZanUiListView>();
        // The column is its own content, so the cells land under the layout group that stacks
        // them.
        list.Content = column.SceneObject;
        // GetCell looks for a UiQuestListCellView on each copy and throws without one, so the
        // prototype must keep that component on its root object.
        list.CellPrototypes = [BuildRow(column.SceneObject).SceneObject];
        var view = column.SceneObject.AddComponent<UiQuestListView>();
        // SetupView uses this reference straight away, so it has to be set before the view is
        // handed out.
        view.ListView = list;
        return view;
    }

    private static UiQuestListCellView BuildRow(SceneObject parent)
    {
        var row = UiBuilder.Box(parent, "QuestRow", Anchor.UpperLeft, Vector2.Zero, new Vector2(RowWidth, RowHeight));
        // The background is what catches the taps for the whole row, which is why it asks for
        // raycasts while the row's other images do not.
        var background = UiBuilder.Image(row, UiPalette.Panel, UiShapes.RoundedRect, raycast: true);
        var view = row.SceneObject.AddComponent<UiQuestListCellView>();
        view.Button = row.SceneObject.AddComponent<Button>();
        view.Button.TargetGraphic = background;

        var icon = UiBuilder.Box(row.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(Inset, 0), new Vector2(IconSide, IconSide));
        UiBuilder.Image(icon, UiPalette.Cell, UiShapes.RoundedRect);
        (view.ImgIconRes, view.ImgIconCard, view.ImgIconBuilding) = QuestIcons.Build(icon.SceneObject, IconSide * 0.1f);

        // The middle column starts at 104 + 24 = 128 and ends 64 + 24 = 88 before the right edge,
        // so name and bar get 560 - 128 - 88 = 344 units.
        var left = IconSide + 2 * Inset;
        var right = RewardSide + 2 * Inset;
        var name = UiBuilder.Stretched(row.SceneObject, "Name");
        // The name takes the part of the row above 0.42 of its height and the lower strip the part
        // below, so both anchors must change together. At height 128 the split lies near 54; less
        // the margins of 12 and 2, the strip is about 40 high.
        name.AnchorMin = new Vector2(0f, 0.42f);
        name.OffsetMin = new Vector2(left, 0);
        name.OffsetMax = new Vector2(-right, -6);
        // Long names take a second line rather than a smaller size.
        view.TextName = UiBuilder.Label(name, "", UiMetrics.SmallSize + 2, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        view.TextName.LineSpacing = 1.1f;

        var lower = UiBuilder.Stretched(row.SceneObject, "Lower");
        lower.AnchorMax = new Vector2(1f, 0.42f);
        lower.OffsetMin = new Vector2(left, 12);
        lower.OffsetMax = new Vector2(-right, -2);
        BuildProgress(view, lower.SceneObject);
        BuildToBeClaimed(view, lower.SceneObject);

        var reward = UiBuilder.Box(row.SceneObject, "Reward", Anchor.MiddleRight, new Vector2(-Inset, 0), new Vector2(RewardSide, RewardSide));
        // Box and resource picture fill the same square; ShowReward activates one of the two
        // parents.
        var box = UiBuilder.Stretched(reward.SceneObject, "RewardBox");
        view.GoRewardBox = box.SceneObject;
        view.ImgBoxIcon = UiBuilder.Image(box, Color.White);
        var res = UiBuilder.Stretched(reward.SceneObject, "RewardRes");
        view.GoRewardRes = res.SceneObject;
        view.ImgRewardResIcon = UiBuilder.Image(res, Color.White);
        return view;
    }

    /// <summary>
    /// Track, fill and count sit in one group, so hiding GoProgressInfo removes them together once
    /// the quest is finished.
    /// </summary>
    private static void BuildProgress(UiQuestListCellView view, SceneObject lower)
    {
        var group = UiBuilder.Stretched(lower, "ProgressInfo");
        view.GoProgressInfo = group.SceneObject;
        UiBuilder.Image(group, UiPalette.SpaceDeep, UiShapes.Pill);
        var fill = UiBuilder.Image(UiBuilder.Stretched(group.SceneObject, "Fill"), UiPalette.Secondary, UiShapes.Pill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        view.UiProgressBar = fill.SceneObject.AddComponent<UiGlowProgressBar>();
        view.UiProgressBar.Offset = 18f;
        view.TextProgress = UiBuilder.Label(group.SceneObject, "TextProgress", "", UiMetrics.SmallSize - 2, UiPalette.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        view.TextProgress.Wrap = false;
    }

    /// <summary>
    /// Made of a pill and a label without a button of its own: the row opens the detail, and the
    /// claim is sent from there. It starts hidden, and the cell's first RefreshProgress sets the
    /// real state.
    /// </summary>
    private static void BuildToBeClaimed(UiQuestListCellView view, SceneObject lower)
    {
        var group = UiBuilder.Stretched(lower, "ToBeClaimed");
        view.GoToBeClaimed = group.SceneObject;
        UiBuilder.Image(group, UiPalette.Positive, UiShapes.Pill);
        var text = UiBuilder.Label(group.SceneObject, "TextClaim", "", UiMetrics.SmallSize, UiPalette.TextOnAccent, TextAnchor.MiddleCenter, bold: true);
        text.Wrap = false;
        L10NText.Bind(text, "TEXT_CLAIM");
        group.SceneObject.SetActive(false);
    }
}
