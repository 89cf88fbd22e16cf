/*
 * Builds the widget tree of the expedition detail once, with the parts of all three states present
 * together. BuildTemplate makes the fixed upper part, then a body whose sections stack downwards,
 * and leaves the lower sections to BuildExtras and the bottom edge to BuildButtons. Strip, Row and
 * Stack are the shared bricks: Strip places a band, and the other two turn a band into a list with
 * one prototype cell. Nothing here chooses a state; RefreshUiDisplay later switches the groups
 * stored on the view.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Planet;
using VS2.Views.UiViews.GamePlay.Ship;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Expedition;

public sealed partial class UiExpDetailPopView : IViewTemplate<UiExpDetailPopView>
{
    private const float Width = 960f;
    private const float Height = 1400f;
    private const float Side = 48f;
    private const float IconSide = 190f;
    private const float RowHeight = 92f;
    private const float RewardCellWidth = 250f;
    private const float ButtonHeight = 140f;
    /// <summary>
    /// Offsets from the panel's top edge, negative downwards. The bar is 40 high and ends at -470,
    /// which leaves 30 before the body at -500.
    /// </summary>
    private const float BarTop = -430f;
    private const float LootTop = -500f;

    /// <summary>
    /// The ship and the planet side by side under the title, the status and the bar, what the trip yields, the
    /// ship's part of it, and along the bottom the go, the claim, or the speed-up and the finish for gems.
    /// </summary>
    public static UiExpDetailPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiExpDetailPopView>(nameof(UiExpDetailPopView), new Vector2(Width, Height));
        // The frame brings a content text that this pop-up doesn't use, so it is hidden and the
        // view's reference is dropped.
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;
        var panel = frame.Panel.SceneObject;

        view.ImgShipIcon = Picture(panel, "Ship", -220);
        view.ImgPlanetIcon = Picture(panel, "Planet", 220);
        // The top lies at -140 - 95 + 40 = -195; with a height of 80 the arrow's middle is at
        // -235, level with the middle of both pictures.
        UiBuilder.Label(UiBuilder.Box(panel, "Arrow", Anchor.UpperCenter, new Vector2(0, -140 - IconSide / 2 + 40), new Vector2(120, 80)), "▶", UiMetrics.TitleSize, UiPalette.Accent, bold: true).Wrap = false;

        var status = Strip(panel, "Status", -360, 60);
        view.TextExpStatus = UiBuilder.Label(status, "", UiMetrics.BodySize, UiPalette.TextPrimary, bold: true);
        view.TextExpStatus.Wrap = false;
        var bar = Strip(panel, "Progress", BarTop, 40);
        UiBuilder.Image(bar, UiPalette.SpaceDeep, UiShapes.Pill);
        // Filled horizontally, so the bar's progress can cut the pill at any width without
        // squeezing its round ends.
        var fill = UiBuilder.Image(UiBuilder.Stretched(bar.SceneObject, "Fill"), UiPalette.Secondary, UiShapes.Pill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        view.UiExpProgressBar = fill.SceneObject.AddComponent<UiGlowProgressBar>();
        view.UiExpProgressBar.Offset = 20f;
        // A full pill in another colour over the same track. It is a separate object because the
        // finished state swaps it for the running fill.
        view.GoCompleteProgressBar = UiBuilder.Image(UiBuilder.Stretched(bar.SceneObject, "Complete"), UiPalette.Positive, UiShapes.Pill).SceneObject;

        view.GoProgress = bar.SceneObject;

        // What the trip yields, then the ship's part, one under the other.
        var body = Strip(panel, "Body", LootTop, 0);
        // The body starts with no height and takes its length from its children, so hidden
        // sections and lists of different lengths need no fixed positions.
        var stack = body.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = UiMetrics.Spacing;
        stack.FitContentLength = true;
        // The prototype is built without a parent, since its list doesn't exist yet; Stack moves
        // it in.
        view.PreviewRewardsList = Stack(body.SceneObject, "PreviewRewards", UiPlanetLootResListCellView.Build(null, "Loot", RowHeight).SceneObject);
        view.RewardsList = Row(body.SceneObject, "Rewards", "Reward");
        BuildExtras(view, body.SceneObject, panel);
        BuildButtons(view, panel);
        return view;
    }

    /// <summary>
    /// Adds the dividing line and the extras group to the body. The order of creation is the order
    /// on screen, and line and group are kept as two references because both are switched by
    /// ShowExtras.
    /// </summary>
    private static void BuildExtras(UiExpDetailPopView view, SceneObject body, SceneObject panel)
    {
        var line = Strip(body, "ExtraBottomEmpty", 0, 3);
        UiBuilder.Image(line, UiPalette.PanelBorder);
        view.GoGroupExtraBottomEmpty = line.SceneObject;

        var extras = Strip(body, "GroupExtraRewards", 0, 0);
        var stack = extras.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 8f;
        stack.FitContentLength = true;
        view.GoGroupExtraRewards = extras.SceneObject;
        var title = Strip(extras.SceneObject, "ExtraTitle", 0, 56);
        view.TextExtraRewardTitle = UiBuilder.Label(title, "", UiMetrics.CaptionSize, UiPalette.AccentBright, Engine.Ui.Typography.TextAnchor.MiddleLeft, bold: true);
        view.TextExtraRewardTitle.Wrap = false;
        // The buff cell is built under the panel for the moment and moved into the list by Stack,
        // so it doesn't stay a child of the panel.
        view.PreviewShipBuffList = Stack(extras.SceneObject, "ShipBuffs", UiShipCurBuffCell.Build(panel, "Buff", 52).SceneObject, spacing: 4f);

        var list = Row(extras.SceneObject, "ExtraRewards", "Extra");
        view.ExtraRewardsList = list;
    }

    /// <summary>
    /// Go, claim and the exploring group share the bottom edge and would overlap if shown together.
    /// RefreshUiDisplay keeps one of them active: go before the start, claim when the ship is back,
    /// the group in between.
    /// </summary>
    private static void BuildButtons(UiExpDetailPopView view, SceneObject panel)
    {
        var go = PriceButton.Build(panel, "BtnGoExp", Anchor.LowerCenter, new Vector2(0, Side), new Vector2(440, ButtonHeight));
        L10NText.Bind(go.Caption, "TEXT_GO");
        // The go costs nothing, so the price button's icon is hidden and its amount text carries
        // the trip's duration.
        go.Icon.SceneObject.SetActive(false);
        view.BtnGoExp = go.Button;
        TutorialTarget.Mark(go.Button.SceneObject, nameof(SDTutorial.tut_expedition_confirm));
        view.TextRealDuration = go.Amount;

        var claim = UiBuilder.Button(UiBuilder.Box(panel, "BtnClaim", Anchor.LowerCenter, new Vector2(0, Side), new Vector2(440, ButtonHeight)), "");
        L10NText.Bind(claim.Label, "TEXT_CLAIM");
        view.BtnClaim = claim.Button;

        // The two buttons of the exploring state sit under one parent so that one switch shows or
        // hides both. They take 48 + 400 on each side, which leaves 64 of the panel's 960 between
        // them.
        var exploring = UiBuilder.Stretched(panel, "GroupExploring");
        view.GoGroupExploring = exploring.SceneObject;
        var speedUp = UiBuilder.Button(UiBuilder.Box(exploring.SceneObject, "BtnAcc", Anchor.LowerLeft, new Vector2(Side, Side), new Vector2(400, ButtonHeight)), "", ButtonStyle.Secondary);
        L10NText.Bind(speedUp.Label, "TEXT_ACCELERATION");
        view.BtnAcc = speedUp.Button;
        var finish = PriceButton.Build(exploring.SceneObject, "BtnCompleteNow", Anchor.LowerRight, new Vector2(-Side, Side), new Vector2(400, ButtonHeight));
        L10NText.Bind(finish.Caption, "TEXT_COMPLETE_NOW");
        // The icon stays empty when the resource entry is missing.
        finish.Icon.Sprite = SDR.Get("hc") is { } gems ? VS2.Common.SpriteHelper.SpriteRIcon(gems) : null;
        view.BtnCompleteNow = finish.Button;
        TutorialTarget.Mark(finish.Button.SceneObject, nameof(SDTutorial.tut_expedition_use_hc));
        view.TextCompleteCost = finish.Amount;
    }

    /// <summary>
    /// Makes a dark circle of 190 with a picture of 160 in it, and returns the inner image, because
    /// that is the one that gets a sprite for each expedition.
    /// </summary>
    private static Image Picture(SceneObject panel, string name, float x)
    {
        var frame = UiBuilder.Box(panel, name, Anchor.UpperCenter, new Vector2(x, -140), new Vector2(IconSide, IconSide));
        UiBuilder.Image(frame, UiPalette.SpaceDeep, UiShapes.Circle);
        return UiBuilder.Image(UiBuilder.Box(frame.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(IconSide - 30, IconSide - 30)), Color.White);
    }

    // A row of amount cells centred in a band of the body, made from one cell of `cell` name.
    private static ZanUiListView Row(SceneObject parent, string name, string cell)
    {
        var band = Strip(parent, name, 0, RowHeight);
        // Starts with no width at the middle of the band and grows with its cells, which keeps one
        // reward as well centred as three.
        var centre = UiBuilder.Box(band.SceneObject, "Cells", Anchor.MiddleCenter, Vector2.Zero, new Vector2(0, RowHeight));
        var layout = centre.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UiMetrics.Spacing;
        layout.FitContentLength = true;
        // The list component sits on the band while its cells go into the inner box, so switching
        // the list off hides the whole band.
        var list = band.SceneObject.AddComponent<ZanUiListView>();
        list.Content = centre.SceneObject;
        var prototype = ResourceAmount.BuildView(centre.SceneObject, cell, Anchor.MiddleLeft, Vector2.Zero, new Vector2(RewardCellWidth, RowHeight));
        prototype.TextAmount.FontSize = UiMetrics.HeadingSize;
        list.CellPrototypes = [prototype.SceneObject];
        return list;
    }

    // A band across the panel, `top` below its top edge, inset by the panel's side margin.
    private static RectTransform Strip(SceneObject parent, string name, float top, float height)
    {
        // Both anchors lie on the parent's top edge, so the offsets set the band's edges directly.
        // A top of -360 and a height of 60 span -360 to -420, and on the 960 panel the side
        // margins leave a width of 864.
        var rect = new RectTransform { AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1) };
        _ = new SceneObject(name, parent, rect);
        rect.OffsetMin = new Vector2(Side, top - height);
        rect.OffsetMax = new Vector2(-Side, top);
        return rect;
    }

    // A list whose cells stack down, made from `prototype`, which moves into it.
    private static ZanUiListView Stack(SceneObject parent, string name, SceneObject prototype, float spacing = 12f)
    {
        // The height of 0 is a starting value; the layout group stretches the area to its cells.
        var area = Strip(parent, name, 0, 0);
        var layout = area.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.FitContentLength = true;
        // The prototype has to be under the list's content before it is registered as the cell
        // template.
        prototype.SetParent(area.SceneObject);
        var list = area.SceneObject.AddComponent<ZanUiListView>();
        list.Content = area.SceneObject;
        list.CellPrototypes = [prototype];
        return list;
    }
}
