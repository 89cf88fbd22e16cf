/*
 * Builds the banner for the species offered for a video, directly under the given parent. Two
 * faces are laid over each other: a hidden card with a video button, and a group with the real
 * card and the bought mark. Both exist from the start, and RefreshDisplay switches between them
 * when the offer is taken. The description and amount lines belong to neither group, so they stay
 * visible on both faces.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.Card;
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopFreeCardBanner
{
    public const float Height = 280f;
    /// <summary>
    /// Used twice, for the size of the slots and for the scale of the card; the two must agree or
    /// the card no longer fits its slot.
    /// </summary>
    private const float CardScale = 0.78f;

    /// <summary>The banner on <paramref name="parent"/>: the species (or its hidden face) on the left, its name and copies, the video button on the right.</summary>
    public static UiShopFreeCardBanner Build(SceneObject parent)
    {
        var root = ShopWidgets.Banner(parent, nameof(UiShopFreeCardBanner), Height);
        var view = root.SceneObject.AddComponent<UiShopFreeCardBanner>();
        // The root button makes the whole banner a tap target; Awake wires it to Open together
        // with BtnWatchAd.
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = root.SceneObject.GetComponent<Image>();

        // The card's size after scaling, since LocalScale shrinks what is drawn but not the size
        // the layout sees.
        var side = new Vector2(UiCardListCellView.CellSize.X * CardScale, UiCardListCellView.CellSize.Y * CardScale);
        var slot = UiBuilder.Box(root.SceneObject, "CardSlot", Anchor.MiddleLeft, new Vector2(20, 0), side);
        view.GoCardIcon = slot.SceneObject;
        UiBuilder.Image(UiBuilder.Stretched(slot.SceneObject, "Hidden"), Color.White, SpriteHelper.SpriteUiByPath("Sprites/Shop/shop_card_ad"));
        // Stretched over the whole banner so that one switch shows or hides both the card on the
        // left and the bought mark on the right.
        view.GroupOwned = UiBuilder.Stretched(root.SceneObject, "GroupOwned").SceneObject;
        var ownedSlot = UiBuilder.Box(view.GroupOwned, "CardSlot", Anchor.MiddleLeft, new Vector2(20, 0), side);
        view.CardInfo = UiCardListCellView.Build(ownedSlot.SceneObject, "Card", UiCardListCellView.EStatus.Owned);
        var card = (RectTransform)view.CardInfo.Transform;
        // Anchors and pivot meet in the lower left corner, so the scaling below shrinks the card
        // towards the corner of its slot and not towards its own centre.
        card.AnchorMin = card.AnchorMax = card.Pivot = Anchor.LowerLeft;
        card.AnchoredPosition = Vector2.Zero;
        card.LocalScale = new Vector3(CardScale, CardScale, 1f);
        // The returned object is not kept, because GroupOwned alone decides when the mark shows.
        ShopWidgets.Mark(view.GroupOwned, "GoBought", "TEXT_SHOP_BOUGHT", Anchor.MiddleRight, new Vector2(-24, 0), new Vector2(300, 80));

        // Starts the texts to the right of the card: its scaled width plus 44, which exceeds the
        // slot's own offset of 20.
        var textLeft = side.X + 44;
        view.TextDesc = ShopWidgets.Line(root.SceneObject, "TextDesc", Anchor.UpperLeft, new Vector2(textLeft, -40), new Vector2(400, 80), UiMetrics.HeadingSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        ((RectTransform)view.TextDesc.Transform).Pivot = Anchor.UpperLeft;
        view.TextAmount = ShopWidgets.Line(root.SceneObject, "TextAmount", Anchor.LowerLeft, new Vector2(textLeft, 40), new Vector2(200, 70), UiMetrics.HeadingSize, UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true);
        ((RectTransform)view.TextAmount.Transform).Pivot = Anchor.LowerLeft;

        // Uses the same anchor and offset as the bought mark; RefreshDisplay never has both
        // active.
        view.GroupWatchAd = UiBuilder.Box(root.SceneObject, "GroupWatchAd", Anchor.MiddleRight, new Vector2(-24, 0), new Vector2(300, 140)).SceneObject;
        var watch = UiBuilder.Button(UiBuilder.Stretched(view.GroupWatchAd, "BtnWatchAd"), "");
        watch.Label.FontSize = UiMetrics.BodySize;
        L10NText.Bind(watch.Label, "TEXT_WATCH_AD");
        view.BtnWatchAd = watch.Button;
        return view;
    }
}
