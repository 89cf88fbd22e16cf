/*
 * Builds the free crate banner directly under the given parent and returns its view with the
 * template references filled. The crate's contents go on the left at a reduced scale, and a column
 * on the right holds the status line, the claim button and the countdown. The banner's root is a
 * button as well, so Awake finds two buttons to wire to the same claim. Texts and visibility are
 * left to SetupView and RefreshDisplay.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.Rewards;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopFreeBoxBanner
{
    public const float Height = 400f;
    /// <summary>
    /// Shrinks the contents box to 80 percent on both axes.
    /// </summary>
    private const float InfoScale = 0.8f;
    private const float ColumnWidth = 330f;

    /// <summary>The banner on <paramref name="parent"/>: the crate's name, what it holds on the left, the claim button and its countdown on the right.</summary>
    public static UiShopFreeBoxBanner Build(SceneObject parent)
    {
        var root = ShopWidgets.Banner(parent, nameof(UiShopFreeBoxBanner), Height);
        var view = root.SceneObject.AddComponent<UiShopFreeBoxBanner>();
        // Makes the whole banner tappable. Awake fetches this button from the root with
        // GetComponent, so it has to sit on the same object as the view.
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = root.SceneObject.GetComponent<Image>();
        view.TextTitle = ShopWidgets.Line(root.SceneObject, "TextTitle", Anchor.UpperLeft, new Vector2(28, -20), new Vector2(600, 64), UiMetrics.HeadingSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        ((RectTransform)view.TextTitle.Transform).Pivot = Anchor.UpperLeft;

        view.BoxInfo = UiLootBoxInfo.Build(root.SceneObject, "BoxInfo", Anchor.LowerLeft, new Vector2(12, 16));
        var info = (RectTransform)view.BoxInfo.Transform;
        // Scaling works around the pivot, so with the pivot in the lower left the shrunken box
        // keeps that corner in place instead of drifting inwards.
        info.Pivot = Anchor.LowerLeft;
        info.LocalScale = new Vector3(InfoScale, InfoScale, 1f);

        var column = UiBuilder.Box(root.SceneObject, "Claim", Anchor.MiddleRight, new Vector2(-20, 0), new Vector2(ColumnWidth, Height - 40));
        view.TextStatus = ShopWidgets.Line(column.SceneObject, "TextStatus", Anchor.UpperCenter, new Vector2(0, -20), new Vector2(ColumnWidth, 60), UiMetrics.BodySize, UiPalette.AccentBright, bold: true);
        var free = UiBuilder.Button(UiBuilder.Box(column.SceneObject, "BtnFree", Anchor.MiddleCenter, new Vector2(0, 0), new Vector2(ColumnWidth - 20, 130)), "");
        free.Label.FontSize = UiMetrics.HeadingSize;
        // The label is bound to its key once; RefreshDisplay changes only whether the button can
        // be pressed.
        L10NText.Bind(free.Label, "TEXT_FREE");
        view.BtnFree = free.Button;
        // Carries the id of the tutorial step that UiShopListBoxView checks in ApplyTutorial, so
        // the page scrolls to the crates for the same step that marks this button.
        TutorialTarget.Mark(free.Button.SceneObject, nameof(SDTutorial.tut_claim_freebox));
        // The countdown gets a group of its own so that it can be hidden without touching the
        // button or the status line.
        view.GoGroupFreeCd = UiBuilder.Box(column.SceneObject, "GoGroupFreeCd", Anchor.LowerCenter, new Vector2(0, 16), new Vector2(ColumnWidth, 60)).SceneObject;
        view.TextCd = ShopWidgets.Line(view.GoGroupFreeCd, "TextCd", Anchor.MiddleCenter, Vector2.Zero, new Vector2(ColumnWidth, 60), UiMetrics.BodySize, UiPalette.TextSecondary);
        return view;
    }
}
