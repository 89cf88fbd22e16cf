/*
 * Builds the scene objects of one social page row and hands back the cell component that drives
 * them. Build places the go button, the follow button and the reward from the right edge inwards,
 * and gives the title the width that is left. A second group with a check mark covers the place of
 * the reward and follow; the cell's Refresh shows one set or the other. Build leaves the title and
 * amount for SetupView to fill, so a cell shows no page until SetupView has run.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Audio;
using VS2.Common;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.FreeGems;

public sealed partial class UiFreeGemsSocialCell
{
    public const float Height = 150f;
    private const float ButtonWidth = 220f;
    private const float GoWidth = 150f;
    private const float RewardWidth = 140f;

    /// <summary>
    /// A page's row of <paramref name="width"/> on <paramref name="parent"/>: its name, then the gems it is worth
    /// (or the followed mark), follow, and go.
    /// </summary>
    public static UiFreeGemsSocialCell Build(SceneObject parent, string name, Vector2 anchor, Vector2 position, float width)
    {
        var row = UiBuilder.Box(parent, name, anchor, position, new Vector2(width, Height));
        UiBuilder.Image(row, UiPalette.Cell, UiShapes.RoundedRect);
        // Three fixed widths (220 + 150 + 140 = 510) plus four spacings: one at the right edge,
        // two between the parts, and one between the reward and the title.
        var actions = ButtonWidth + GoWidth + RewardWidth + 4 * UiMetrics.Spacing;
        // The text stays empty here because it depends on the page; RefreshTitle writes it on
        // setup and again when the language changes.
        var title = UiBuilder.Label(UiBuilder.Box(row.SceneObject, "TextTitle", Anchor.MiddleLeft, new Vector2(24, 0), new Vector2(width - actions - 24, Height - 20)),
            "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);

        var go = UiBuilder.Button(UiBuilder.Box(row.SceneObject, "BtnGo", Anchor.MiddleRight, new Vector2(-UiMetrics.Spacing, 0), new Vector2(GoWidth, 96)), "", ButtonStyle.Secondary);
        L10NText.Bind(go.Label, "TEXT_GO");
        go.Button.SceneObject.AddComponent<AudioSfxButton>();
        // Each offset is measured from the row's right edge, so follow skips the go button and the
        // spacing on both sides of it.
        var followX = -(2 * UiMetrics.Spacing + GoWidth);
        var follow = UiBuilder.Button(UiBuilder.Box(row.SceneObject, "BtnFollow", Anchor.MiddleRight, new Vector2(followX, 0), new Vector2(ButtonWidth, 96)), "");
        L10NText.Bind(follow.Label, "TEXT_FOLLOW");
        follow.Button.SceneObject.AddComponent<AudioSfxButton>();

        var rewardX = followX - ButtonWidth - UiMetrics.Spacing;
        var reward = ResourceAmount.Build(row.SceneObject, "Rewards", Anchor.MiddleRight, new Vector2(rewardX, 0), new Vector2(RewardWidth, 72));
        reward.ShowIcon(UiHud.GemKey);
        reward.Amount.Color = UiPalette.AccentBright;

        // Where the reward and follow stood once the page is followed.
        var claimed = UiBuilder.Box(row.SceneObject, "Claimed", Anchor.MiddleRight, new Vector2(followX, 0), new Vector2(ButtonWidth + RewardWidth + UiMetrics.Spacing, 96));
        UiBuilder.Image(UiBuilder.Box(claimed.SceneObject, "Check", Anchor.MiddleLeft, new Vector2(8, 0), new Vector2(60, 60)), Color.White, SpriteHelper.SpriteUiByPath(InterfaceIcons.Check));
        // Starts 80 in from the group's left, which leaves 12 after the check mark (8 + 60 = 68).
        var mark = UiBuilder.Label(UiBuilder.Box(claimed.SceneObject, "Text", Anchor.MiddleRight, Vector2.Zero, new Vector2(ButtonWidth + RewardWidth + UiMetrics.Spacing - 80, 96)),
            "", UiMetrics.CaptionSize, UiPalette.Positive, TextAnchor.MiddleLeft, bold: true);
        L10NText.Bind(mark, "TEXT_FOLLOWED");

        // The cell's Awake adds its click handlers to BtnFollow and BtnGo, so both must be
        // assigned by the time it runs.
        var cell = row.SceneObject.AddComponent<UiFreeGemsSocialCell>();
        cell.TextTitle = title;
        cell.TextRewardsCount = reward.Amount;
        cell.GoRewards = reward.Root.SceneObject;
        cell.GoClaimed = claimed.SceneObject;
        cell.BtnFollow = follow.Button;
        cell.BtnGo = go.Button;
        return cell;
    }
}
