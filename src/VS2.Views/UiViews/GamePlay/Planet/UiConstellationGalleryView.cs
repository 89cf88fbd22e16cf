using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>
/// The planet panel's gallery of constellations, a page each: a drag snaps to a page (a fast one to the next page
/// in its direction), the dots under it show the page and move one page toward the one tapped, and the background
/// cross-fades to the page's picture with its name and the current planet's name over it.
/// </summary>
public sealed partial class UiConstellationGalleryView : ZanView
{
    public const string PageTemplate = "UiConstellationGalleryPage";
    public const float SnapVelocityThreshold = 99999f;
    public const float SlowRelease = 50f;

    private const float FadeSeconds = 0.5f;

    // The backgrounds are portrait pictures: drawn as wide as the gallery, centred, cut to it.
    private const float BackgroundAspect = 960f / 540f;

    private readonly List<DotElem> _dotElemList = [];
    private int _pageCount = 5;
    private List<SDConstellation> _sdCons = [];
    private Game? _game;
    private SDPlanet? _curPlanet;
    private float _pageWidth = -1f;

    [TemplateRef]
    public Image ImgCurBg { get; set; } = null!;

    [TemplateRef]
    public Image ImgTransitionBg { get; set; } = null!;

    [TemplateRef]
    public Text TextConstellationName { get; set; } = null!;

    [TemplateRef]
    public Text TextCurPlanetName { get; set; } = null!;

    [TemplateRef]
    public Text TextPlanetCount { get; set; } = null!;

    [TemplateRef]
    public PagedScrollList PagedListView { get; set; } = null!;

    [TemplateRef]
    public SceneObject PagesRootContent { get; set; } = null!;

    [TemplateRef]
    public SceneObject DotsRootObj { get; set; } = null!;

    [TemplateRef]
    public SceneObject DotTemplate { get; set; } = null!;

    public int PageCount => _pageCount;

    public IReadOnlyList<DotElem> Dots => _dotElemList;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        _curPlanet = SDPlanet.GetByLevel(game.GetPrestige().Level);
        _sdCons = SDConstellation.AllWithDev;
        _pageCount = _sdCons.Count;
        BuildDots();
        PagedListView.SnapVelocityThreshold = SnapVelocityThreshold;
        PagedListView.Init(_pageCount, CreatePage);
    }

    /// <summary>Back to the first page with its pages built again, as a new planet changes what they show.</summary>
    public void ResetPages() => PagedListView.Reset();

    /// <summary>Where a released drag settles: a slow release on the nearest page, a fast one on the next page in its direction.</summary>
    public void HandleEndDrag()
    {
        var nearest = PagedListView.NearestIndex;
        if (PagedListView.GetShownItem(nearest) is null)
        {
            PagedListView.ClearSnap();
            return;
        }

        PagedListView.SetSnapTarget(SnapTarget(nearest, PagedListView.Velocity, PagedListView.ItemTopLeftInViewport(nearest).X));
    }

    /// <summary>
    /// The page a drag released at <paramref name="velocity"/> settles on, from the nearest page and the x of that
    /// page's top left corner in the view: a slow release stays, a fast one to the right (towards earlier pages)
    /// goes back a page unless the nearest page is already to the left of the view, and to the left likewise
    /// forward. The list keeps the target on its pages.
    /// </summary>
    public static int SnapTarget(int nearest, float velocity, float corner)
    {
        if (MathF.Abs(velocity) < SlowRelease)
        {
            return nearest;
        }

        if (velocity > 0f)
        {
            return corner >= 0f ? nearest - 1 : nearest;
        }

        return corner <= 0f ? nearest + 1 : nearest;
    }

    /// <summary>A dot was tapped: one page toward it.</summary>
    public void HandleDotClicked(int index)
    {
        var nearest = PagedListView.NearestIndex;
        if (nearest < 0 || nearest >= _pageCount || index == nearest)
        {
            return;
        }

        PagedListView.SetSnapTarget(nearest < index ? nearest + 1 : nearest - 1);
    }

    protected override void Awake()
    {
        base.Awake();
        PagedListView.OnEndDrag.AddListener(HandleEndDrag);
        PagedListView.OnNearestChanged.AddListener(OnNearestChanged);
        ListenLanguageChanged();
    }

    protected override void Update()
    {
        base.Update();
        // Pages are as wide as the gallery, whatever its size, and the backgrounds as tall as their width asks.
        var width = ((RectTransform)Transform).Rect.Width;
        if (width != _pageWidth)
        {
            _pageWidth = width;
            var background = new System.Numerics.Vector2(0f, width * BackgroundAspect);
            ImgCurBg.RectTransform.SizeDelta = background;
            ImgTransitionBg.RectTransform.SizeDelta = background;
            foreach (var child in PagesRootContent.Children)
            {
                if (child.Transform is RectTransform page)
                {
                    page.SizeDelta = new System.Numerics.Vector2(width, page.SizeDelta.Y);
                }
            }
        }
    }

    protected override void OnLanguageChanged()
    {
        if (_game is not null)
        {
            RefreshTitle(PagedListView.NearestIndex);
        }
    }

    private void BuildDots()
    {
        foreach (var dot in _dotElemList)
        {
            SceneObject.DestroyImmediate(dot.DotElemRoot);
        }

        _dotElemList.Clear();
        DotTemplate.SetActive(false);
        for (var i = 0; i < _pageCount; i++)
        {
            var copy = Engine.Ui.Templates.ObjectCloner.Clone(DotTemplate, DotsRootObj);
            copy.Name = "Dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            copy.SetActive(true);
            var index = i;
            copy.GetComponent<Button>()!.OnClick.AddListener(() => HandleDotClicked(index));
            _dotElemList.Add(new DotElem(copy, copy.FindChild("dotSmall")!, copy.FindChild("dotBig")!));
        }
    }

    private SceneObject? CreatePage(int index)
    {
        if (index < 0 || index >= _pageCount || _game is null)
        {
            return null;
        }

        var item = PagedListView.CreateItem(PageTemplate);
        if (item.Transform is RectTransform rect)
        {
            rect.SizeDelta = new System.Numerics.Vector2(((RectTransform)Transform).Rect.Width, rect.SizeDelta.Y);
        }

        item.GetComponent<UiConstellationGalleryPage>()!.SetupView(_game, _sdCons[index]);
        return item;
    }

    private void OnNearestChanged(int index)
    {
        RefreshDots(index);
        if (index < 0 || index >= _sdCons.Count)
        {
            return;
        }

        RefreshTitle(index);
        var constellation = _sdCons[index];
        ImgTransitionBg.Sprite = ImgCurBg.Sprite;
        ImgCurBg.Sprite = SpriteHelper.SpriteConstellationBg(constellation);
        ImgTransitionBg.Enabled = ImgTransitionBg.Sprite is not null;
        ImgTransitionBg.Color = Color.White;
        ImgCurBg.Color = Color.White.WithAlpha(0f);
        Tweens.Kill(ImgCurBg);
        ImgCurBg.FadeTo(1f, FadeSeconds);
    }

    private void RefreshDots(int index)
    {
        if (index < 0 || index >= _pageCount || index >= _dotElemList.Count)
        {
            return;
        }

        for (var i = 0; i < _dotElemList.Count; i++)
        {
            _dotElemList[i].DotBig.SetActive(i == index);
            _dotElemList[i].DotSmall.SetActive(i != index);
        }
    }

    private void RefreshTitle(int index)
    {
        if (index < 0 || index >= _sdCons.Count)
        {
            return;
        }

        var constellation = _sdCons[index];
        TextConstellationName.SceneObject.SetActive(!constellation.IsInDev);
        TextPlanetCount.SceneObject.SetActive(false);
        if (!constellation.IsInDev)
        {
            TextConstellationName.Value = constellation.Name;
            TextCurPlanetName.Value = _curPlanet!.Name;
        }
    }
}
