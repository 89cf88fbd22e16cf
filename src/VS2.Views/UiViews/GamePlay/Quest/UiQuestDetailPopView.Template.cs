/*
 * Builds the objects of the quest detail pop-up in code and stores them in the view's template
 * references. BuildTemplate takes a framed panel from GamePopupFrame, places the icon,
 * description, progress, reward and buttons on it, and leaves the progress area to BuildProgress.
 * Texts that depend on a quest stay empty here, and SetupView fills them later. The two buttons
 * share one place, as do the bar's fill and the full bar; RefreshProgress decides which of each
 * pair is seen.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Rewards;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Quest;

public sealed partial class UiQuestDetailPopView : IViewTemplate<UiQuestDetailPopView>
{
    private const float IconSide = 200f;
    private static readonly Vector2 BarSize = new(680, 56);

    /// <summary>The quest's icon and words at the top, its progress, its reward, and one button at the bottom.</summary>
    public static UiQuestDetailPopView BuildTemplate()
    {
        // The parts below are placed by fixed distances from the panel's top: icon 150 to 350,
        // description 370 to 500, progress 520 to 576, reward heading 610 to 670, loot box from
        // 680. A part that grows needs the ones under it moved.
        var (view, frame) = GamePopupFrame.Build<UiQuestDetailPopView>(nameof(UiQuestDetailPopView), new Vector2(900, 1200));
        L10NText.Bind(view.TextTitle!, "TEXT_TITLE_QUEST_DETAIL");
        var panel = frame.Panel.SceneObject;
        // This pop-up lays out its own parts, so the frame's general text is hidden and its
        // reference dropped; code that reads TextContent on this view has to accept null.
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;

        // With the inset of 20 on each side, the quest's picture gets 160 of the 200 units.
        var icon = UiBuilder.Box(panel, "Icon", Anchor.UpperCenter, new Vector2(0, -150), new Vector2(IconSide, IconSide));
        UiBuilder.Image(icon, UiPalette.Cell, UiShapes.RoundedRect);
        (view.ImgIconRes, view.ImgIconCard, view.ImgIconBuilding) = QuestIcons.Build(icon.SceneObject, 20f);

        view.TextDesc = UiBuilder.Label(UiBuilder.Box(panel, "Desc", Anchor.UpperCenter, new Vector2(0, -370), new Vector2(780, 130)),
            "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleCenter);

        BuildProgress(view, panel);
        var reward = UiBuilder.Label(UiBuilder.Box(panel, "RewardTitle", Anchor.UpperCenter, new Vector2(0, -610), new Vector2(780, 60)),
            "", UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.MiddleCenter, bold: true);
        L10NText.Bind(reward, "TEXT_QUEST_REWARD");
        view.BoxInfo = UiLootBoxInfo.Build(panel, "BoxInfo", Anchor.UpperCenter, new Vector2(0, -680));

        var size = new Vector2(460, UiTheme.Current.ButtonHeight);
        // Shares position and size with the claim button below, so both must not be active at
        // once; RefreshProgress switches them as a pair.
        var goDo = UiBuilder.Button(UiBuilder.Box(panel, "BtnGoDo", Anchor.LowerCenter, new Vector2(0, 50), size), "", ButtonStyle.Secondary);
        L10NText.Bind(goDo.Label, "TEXT_GO");
        // The claim button gets no such component here, because HandleRewardsClaimed plays its
        // sound once the claim has gone through.
        goDo.Button.SceneObject.AddComponent<AudioSfxButton>();
        view.BtnGoDo = goDo.Button;
        var claim = UiBuilder.Button(UiBuilder.Box(panel, "BtnClaim", Anchor.LowerCenter, new Vector2(0, 50), size), "");
        L10NText.Bind(claim.Label, "TEXT_QUEST_CLAIM_REWARD");
        view.BtnClaim = claim.Button;
        return view;
    }

    private static void BuildProgress(UiQuestDetailPopView view, SceneObject panel)
    {
        var area = UiBuilder.Box(panel, "Progress", Anchor.UpperCenter, new Vector2(0, -520), BarSize);
        var track = UiBuilder.Stretched(area.SceneObject, "Bar");
        UiBuilder.Image(track, UiPalette.SpaceDeep, UiShapes.Pill);
        var fill = UiBuilder.Image(UiBuilder.Stretched(track.SceneObject, "Fill"), UiPalette.Secondary, UiShapes.Pill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The component sits on the fill, not on the track, so hiding QuestProgress.SceneObject
        // leaves the dark track in place.
        view.QuestProgress = fill.SceneObject.AddComponent<UiGlowProgressBar>();
        view.QuestProgress.Offset = BarSize.Y * 0.5f;

        var full = UiBuilder.Stretched(area.SceneObject, "ProgressFull");
        UiBuilder.Image(full, UiPalette.Positive, UiShapes.Pill);
        // 56 - 12 = 44, which leaves 6 units above and below the check mark.
        var check = BarSize.Y - 12;
        UiBuilder.Image(UiBuilder.Box(full.SceneObject, "Check", Anchor.MiddleRight, new Vector2(-10, 0), new Vector2(check, check)), Color.White, SpriteLibrary.Load(InterfaceIcons.Check));
        view.GoProgressFull = full.SceneObject;

        // A child of the area rather than of the bar or the full pill, so the count stays visible
        // whichever of them is shown.
        view.TextProgress = UiBuilder.Label(area.SceneObject, "TextProgress", "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        view.TextProgress.Wrap = false;
    }
}
