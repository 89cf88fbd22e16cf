/*
 * Builds the object tree of the HUD and puts the parts that the rest of UiHud needs into its
 * TemplateRef properties. BuildTemplate makes the animated root, then BuildParts fills its safe
 * area with the level column, the currency strip, the round buttons and the prestige button. The
 * parts hold no game data here: texts start empty, and SetupView and the poll in UiHud fill them
 * and switch the optional ones. Positions are fixed offsets from the top edge, so the level
 * column, QuestListTop and Height have to be changed together.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Common;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Quest;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Hud;

public sealed partial class UiHud : IViewTemplate<UiHud>
{
    private const float EmblemSide = 176f;
    /// <summary>
    /// 30 above the emblem, 176 for the emblem and 90 for what lies between it and the rows give
    /// 296. Height starts from the same figure, so moving the list also changes how far the HUD
    /// slides to hide.
    /// </summary>
    private const float QuestListTop = 30 + EmblemSide + 90;
    internal const float RoundButtonSide = 104f;

    /// <summary>Over the screen with its parts along the top; it slides them up and out of sight to hide.</summary>
    public static UiHud BuildTemplate()
    {
        // The hidden offset is the full Height plus a margin, so that the lowest quest row also
        // clears the screen's top edge.
        var (view, safe) = AnimatedViewRoot.Build<UiHud>(nameof(UiHud), new Vector2(0f, Height + UiMetrics.Margin));
        BuildParts(view, safe);
        return view;
    }

    /// <summary>How far down the screen its parts reach: to the last of the quest rows.</summary>
    public static float Height => QuestListTop + Math.Max(Global.QUEST_MAX_SHOWING, 0) * (UiQuestListView.RowHeight + UiQuestListView.RowSpacing);

    private static void BuildParts(UiHud view, SceneObject root)
    {
        // The level and counter parts come first because the sound loop at the end reads BtnAddSci
        // and BtnAddGem, which BuildCounters sets.
        BuildLevel(view, root);
        BuildCounters(view, root);
        view.BtnSetting = RoundButton(root, "BtnSetting", new Vector2(-UiMetrics.Margin, -UiMetrics.Margin), InterfaceIcons.Settings);
        // Twice the margin plus one button side puts the top of this button exactly one margin
        // below the bottom of the settings button.
        view.BtnShare = RoundButton(root, "BtnShare", new Vector2(-UiMetrics.Margin, -2 * UiMetrics.Margin - RoundButtonSide), InterfaceIcons.Share);

        var prestige = UiBuilder.Box(root, "BtnPrestige", Anchor.UpperCenter, new Vector2(40, -148), new Vector2(400, 100));
        var button = UiBuilder.Button(prestige, "");
        L10NText.Bind(button.Label, "TEXT_CREATE_PLANET");
        view.BtnPrestige = button.Button;
        view.GoBtnPrestige = prestige.SceneObject;
        // Starts hidden, and UiHud's poll shows it while the planet can be prestiged. The box is
        // what gets switched, so the button and its label go with it.
        prestige.SceneObject.SetActive(false);
        // The click sound is attached in one place for the buttons listed here; a new HUD button
        // needs adding to this array to get it.
        foreach (var clicking in new[] { view.BtnAddSci, view.BtnAddGem, view.BtnSetting, view.BtnShare, view.BtnPrestige })
        {
            clicking.SceneObject.AddComponent<AudioSfxButton>();
        }
    }

    /// <summary>
    /// Stacks the emblem, the pips and the quest rows down the left edge. The normal and max level
    /// groups share the space under the emblem, so only one of them may be active at a time;
    /// RefreshLevel in UiHud sees to that.
    /// </summary>
    private static void BuildLevel(UiHud view, SceneObject root)
    {
        var emblem = UiBuilder.Box(root, "Level", Anchor.UpperLeft, new Vector2(UiMetrics.Margin, -30), new Vector2(EmblemSide, EmblemSide));
        view.QuestProgress = UiQuestProgress.Build(emblem.SceneObject);
        view.TextLv = UiBuilder.Label(emblem.SceneObject, "TextLv", "", UiMetrics.TitleSize + 12, UiPalette.AccentBright, bold: true, inset: 24f);
        view.TextLv.Wrap = false;

        // Below the ring's count tag.
        var normal = UiBuilder.Box(root, "GroupNormalLv", Anchor.UpperLeft, new Vector2(UiMetrics.Margin, -30 - EmblemSide - 36), new Vector2(EmblemSide, 30));
        view.GoGroupNormalLv = normal.SceneObject;
        view.QuestProgressList = UiQuestProgressListView.Build(normal);
        // Parented to the root and not to the normal level group, so switching that group leaves
        // the rows alone. ChangeQuestListActive controls them separately.
        view.QuestListView = UiQuestListView.Build(root, new Vector2(UiMetrics.Margin, -QuestListTop));

        // Spans 212 to 276 below the top and so covers the pips' band, 242 to 272.
        var max = UiBuilder.Box(root, "GroupMaxLv", Anchor.UpperLeft, new Vector2(UiMetrics.Margin - 8, -30 - EmblemSide - 6), new Vector2(440, 64));
        UiBuilder.Image(max, UiPalette.Panel, UiShapes.Pill);
        var tip = UiBuilder.Label(max.SceneObject, "TextMaxLvTips", "", UiMetrics.CaptionSize, UiPalette.TextSecondary, inset: 14f);
        tip.Wrap = false;
        L10NText.Bind(tip, "TEXT_MAX_LV_TIPS_IN_HUD");
        view.GoGroupMaxLv = max.SceneObject;
        // Matches the normal group being active until RefreshLevel reads the planet.
        max.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The strip builds the widgets; this only hands them to the view. The icons are kept as well
    /// as the texts because flying rewards aim at them.
    /// </summary>
    private static void BuildCounters(UiHud view, SceneObject root)
    {
        var strip = CurrencyStrip.Build(root, "Currencies", Anchor.UpperCenter, new Vector2(40, -UiMetrics.Margin - 10));
        view.ImgSciIcon = strip.Science.Amount.Icon;
        view.TextSci = strip.Science.Amount.Amount;
        view.BtnAddSci = strip.Science.Add;
        view.GoImgAddSci = strip.Science.AddMark;
        view.ImgGemIcon = strip.Gems.Amount.Icon;
        view.TextGem = strip.Gems.Amount.Amount;
        view.BtnAddGem = strip.Gems.Add;
        view.GoImgAddGem = strip.Gems.AddMark;
    }

    private static Button RoundButton(SceneObject root, string name, Vector2 position, string icon)
    {
        var rect = UiBuilder.Box(root, name, Anchor.UpperRight, position, new Vector2(RoundButtonSide, RoundButtonSide));
        // The circle takes the pointer hits and is also the graphic the button tints, so the icon
        // on top needs no raycast of its own.
        var background = UiBuilder.Image(rect, UiPalette.Cell, UiShapes.Circle, raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        // 104 × 0.62 gives an icon of about 64, which leaves a rim of about 20 on each side.
        var side = RoundButtonSide * 0.62f;
        UiBuilder.Image(UiBuilder.Box(rect.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(side, side)), Color.White, SpriteHelper.SpriteUiByPath(icon));
        return button;
    }
}
