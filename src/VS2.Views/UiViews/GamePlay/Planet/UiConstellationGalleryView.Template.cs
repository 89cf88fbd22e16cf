/*
 * Builds the gallery's object tree in code and stores the widgets in the view's properties, which
 * its runtime methods then fill and move. Build only sets the starting state: names are empty,
 * backgrounds have no height and there are no pages or dots. SetupView later copies the dot
 * template once per constellation and starts the paged list, Update sizes the backgrounds and
 * pages to the gallery's width, and OnNearestChanged sets the pictures and the title.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.GamePlay.Planet;

public sealed partial class UiConstellationGalleryView
{
    /// <summary>
    /// The bands kept free above and below the pages: a gallery 800 high leaves 800 - 120 - 64 =
    /// 616 for them.
    /// </summary>
    private const float TitleHeight = 120f;
    private const float DotsHeight = 64f;
    private const float DotSide = 28f;

    /// <summary>
    /// The gallery filling <paramref name="parent"/>: the two stacked backgrounds cut to its rounded area, the
    /// constellation's and the current planet's names along the top, the pages between, and the dots along the foot.
    /// </summary>
    public static UiConstellationGalleryView Build(SceneObject parent)
    {
        var root = UiBuilder.Stretched(parent, nameof(UiConstellationGalleryView));
        root.SceneObject.AddComponent<RectMask2D>();
        var view = root.SceneObject.AddComponent<UiConstellationGalleryView>();
        view.ImgTransitionBg = Background(root.SceneObject, "TransitionBg");
        // Off until a page change hands it the outgoing picture; the current one starts
        // transparent because OnNearestChanged fades it in from zero.
        view.ImgTransitionBg.Enabled = false;
        view.ImgCurBg = Background(root.SceneObject, "CurBg");
        view.ImgCurBg.Color = Color.White.WithAlpha(0f);
        UiBuilder.Image(UiBuilder.Stretched(root.SceneObject, "Frame"), UiPalette.PanelBorder, UiShapes.RoundedOutline);

        // The two names stack inside the title band: 16 + 60 = 76 is where the planet's name
        // starts, and 76 + 40 = 116 stays under 120.
        view.TextConstellationName = UiBuilder.Label(UiBuilder.Box(root.SceneObject, "ConstellationName", Anchor.UpperCenter, new Vector2(0, -16), new Vector2(760, 60)),
            "", UiMetrics.HeadingSize, UiPalette.AccentBright, bold: true);
        view.TextConstellationName.Wrap = false;
        view.TextCurPlanetName = UiBuilder.Label(UiBuilder.Box(root.SceneObject, "CurPlanetName", Anchor.UpperCenter, new Vector2(0, -76), new Vector2(760, 40)),
            "", UiMetrics.CaptionSize, UiPalette.TextPrimary);
        view.TextCurPlanetName.Wrap = false;
        view.TextPlanetCount = UiBuilder.Label(UiBuilder.Box(root.SceneObject, "PlanetCount", Anchor.UpperRight, new Vector2(-24, -24), new Vector2(160, 48)),
            "", UiMetrics.CaptionSize, UiPalette.TextSecondary, TextAnchor.MiddleRight);
        view.TextPlanetCount.Wrap = false;

        var viewport = UiBuilder.Stretched(root.SceneObject, "PagedListView");
        viewport.OffsetMin = new Vector2(0, DotsHeight);
        viewport.OffsetMax = new Vector2(0, -TitleHeight);
        viewport.SceneObject.AddComponent<RectMask2D>();
        // Drags and the wheel anywhere on the pages turn them.
        UiBuilder.Image(viewport, Color.White.WithAlpha(0f), raycast: true);
        // Pinned to the left edge at full height with no width of its own, and pivoted on the left
        // so that added width extends to the right.
        var content = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0f, 1f), Pivot = new Vector2(0f, 0.5f), SizeDelta = Vector2.Zero };
        _ = new SceneObject("PagesRootContent", viewport.SceneObject, content);
        var pages = viewport.SceneObject.AddComponent<PagedScrollList>();
        pages.Content = content;
        view.PagedListView = pages;
        view.PagesRootContent = content.SceneObject;

        // 64 - 16 = 48 high, the height of one dot's tap area.
        var dots = UiBuilder.Box(root.SceneObject, "DotsRootObj", Anchor.LowerCenter, new Vector2(0, 8), new Vector2(600, DotsHeight - 16));
        var layout = dots.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ControlChildCrossSize = false;
        layout.FitContentLength = true;
        view.DotsRootObj = dots.SceneObject;
        // Kept outside DotsRootObj so the row lays out only the copies; BuildDots hides this one
        // before cloning it.
        view.DotTemplate = Dot(root.SceneObject);
        return view;
    }

    /// <summary>
    /// Full width but zero height around the middle line, until Update sets the height from the
    /// width: 540 wide gives 960 high.
    /// </summary>
    private static Image Background(SceneObject parent, string name)
    {
        var rect = new RectTransform { AnchorMin = new Vector2(0f, 0.5f), AnchorMax = new Vector2(1f, 0.5f) };
        _ = new SceneObject(name, parent, rect);
        return UiBuilder.Image(rect, Color.White);
    }

    // A dot to copy for each page: a small dim disc, or a big bright one for the page on show; a wide tap target.
    private static SceneObject Dot(SceneObject parent)
    {
        var dot = UiBuilder.Box(parent, "Dot", Anchor.MiddleCenter, Vector2.Zero, new Vector2(48, 48));
        var hit = UiBuilder.Image(dot, Color.White.WithAlpha(0f), raycast: true);
        var button = dot.SceneObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        // BuildDots finds both discs by these child names, so they must match there; RefreshDots
        // then shows one of the two. The small one is 28 * 0.6 = 16.8 across.
        UiBuilder.Image(UiBuilder.Box(dot.SceneObject, "dotSmall", Anchor.MiddleCenter, Vector2.Zero, new Vector2(DotSide * 0.6f, DotSide * 0.6f)), UiPalette.TextSecondary, UiShapes.Circle);
        UiBuilder.Image(UiBuilder.Box(dot.SceneObject, "dotBig", Anchor.MiddleCenter, Vector2.Zero, new Vector2(DotSide, DotSide)), UiPalette.AccentBright, UiShapes.Circle);
        return dot.SceneObject;
    }
}
