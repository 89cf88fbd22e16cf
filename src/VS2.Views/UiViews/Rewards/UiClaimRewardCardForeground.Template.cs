/*
 * Builds the face of one reward as two overlapping groups, one for a card and one for a resource,
 * and stores their parts in the view's properties. Icons and names start without content;
 * RefreshBaseDisplay later shows one group, hides the other and fills the visible one from its
 * table row. The measures come from the rect's size at build time, so resizing the rect afterwards
 * does not recompute the frame.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.Card;

namespace VS2.Views.UiViews.Rewards;

public sealed partial class UiClaimRewardCardForeground
{
    private const float Inset = 14f;
    private const float NameHeight = 56f;

    /// <summary>A face filling <paramref name="rect"/> (laid out for its size), part of the template that holds it.</summary>
    public static UiClaimRewardCardForeground Build(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        using (EngineLoop.Current.Build())
        {
            // SizeDelta equals the real size only while the rect's anchors coincide; a stretched
            // rect with a zero SizeDelta would give a frame side of -98.
            var size = rect.SizeDelta;
            var view = rect.SceneObject.AddComponent<UiClaimRewardCardForeground>();
            // The largest square that leaves an inset on either side and, vertically, one above
            // it, one below the name and one between. The reward cell's 260 by 312 card gives
            // min(232, 214) = 214.
            var frameSide = MathF.Min(size.X - 2 * Inset, size.Y - NameHeight - 3 * Inset);

            var card = UiBuilder.Stretched(rect.SceneObject, "Card");
            UiBuilder.Image(card, UiPalette.Cell, UiShapes.RoundedRect);
            var frame = UiBuilder.Box(card.SceneObject, "Quality", Anchor.UpperCenter, new Vector2(0, -Inset), new Vector2(frameSide, frameSide));
            view.UiQualityBg = UiCardQualityImage.Build(frame.SceneObject);
            view.ImgIcon = UiBuilder.Image(UiBuilder.Box(frame.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(frameSide * 0.84f, frameSide * 0.84f)), Color.White);
            var target = UiBuilder.Box(frame.SceneObject, "Target", Anchor.UpperLeft, new Vector2(-8, 8), new Vector2(72, 72));
            UiBuilder.Image(target, UiPalette.SpaceDeep, UiShapes.Circle);
            view.ImgTargetIcon = UiBuilder.Image(UiBuilder.Box(target.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(56, 56)), Color.White);
            view.TextName = NameLine(card, size.X);
            // A bare point with no size or graphic, 120 left of and 12 above the card's top right
            // corner.
            var badge = new RectTransform { AnchorMin = Anchor.UpperRight, AnchorMax = Anchor.UpperRight, AnchoredPosition = new Vector2(-120, 12), SizeDelta = Vector2.Zero };
            _ = new SceneObject("BadgeNew", card.SceneObject, badge);
            view.TransBadgeNew = badge;
            view.GoGroupCard = card.SceneObject;

            var res = UiBuilder.Stretched(rect.SceneObject, "Res");
            UiBuilder.Image(res, UiPalette.Cell, UiShapes.RoundedRect);
            var glow = UiBuilder.Box(res.SceneObject, "Glow", Anchor.UpperCenter, new Vector2(0, -Inset), new Vector2(frameSide, frameSide));
            UiBuilder.Image(glow, UiPalette.Secondary.WithAlpha(0.45f), UiShapes.Glow);
            view.ImgResIcon = UiBuilder.Image(UiBuilder.Box(glow.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(frameSide * 0.8f, frameSide * 0.8f)), Color.White);
            view.TextResName = NameLine(res, size.X);
            view.GoGroupRes = res.SceneObject;
            // Both groups fill the same rect, so just one may be active; this one waits for
            // RefreshBaseDisplay to choose it.
            res.SceneObject.SetActive(false);
            return view;
        }
    }

    private static Text NameLine(RectTransform group, float width)
    {
        var box = UiBuilder.Box(group.SceneObject, "Name", Anchor.LowerCenter, new Vector2(0, Inset), new Vector2(width - 2 * Inset, NameHeight));
        var text = UiBuilder.Label(box, "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        text.Wrap = false;
        return text;
    }
}
