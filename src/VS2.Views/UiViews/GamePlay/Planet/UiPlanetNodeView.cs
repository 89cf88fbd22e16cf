using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>
/// A planet in a constellation's drawing: locked until the planet level reaches it, being built (a shade over its
/// icon that shrinks as its quests are done, and the current planet's badge) while it is the current planet,
/// created after. A tap opens its detail, or says that it has not been created yet.
/// </summary>
public sealed partial class UiPlanetNodeView : ZanView
{
    private Game? _game;
    private bool _locked;
    private bool _isBuilding;

    [TemplateRef]
    public Button Button { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupNormal { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupLocked { get; set; } = null!;

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    /// <summary>A shade over the icon, filled by the share of the planet's quests still to do.</summary>
    [TemplateRef]
    public Image ImgIconProgress { get; set; } = null!;

    public SDPlanet? PlanetInfo { get; private set; }

    public bool IsLocked => _locked;

    public bool IsBuilding => _isBuilding;

    public void SetupView(Game game, SDPlanet planet)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(planet);
        _game = game;
        PlanetInfo = planet;
        ImgIcon.Sprite = SpriteHelper.SpritePlanetIcon(planet);
        ImgIconProgress.Sprite = ImgIcon.Sprite;
        RefreshUiStatus();
    }

    public void RefreshUiStatus()
    {
        if (_game is null || PlanetInfo is null)
        {
            return;
        }

        var level = _game.GetPrestige().Level;
        var planet = PlanetInfo.Level;
        _locked = level < planet;
        _isBuilding = level == planet;
        GoGroupNormal.SetActive(level >= planet);
        GoGroupLocked.SetActive(_locked);
        ImgIconProgress.SceneObject.SetActive(_isBuilding);
        if (_isBuilding)
        {
            ImgIconProgress.FillAmount = 1f - QuestShare();
            UiBadge.AddBadgeCurPlanet(Transform);
        }
        else
        {
            UiBadge.RemoveBadge(Transform, immediate: true);
        }
    }

    public void HandleClick()
    {
        if (_game is null || PlanetInfo is null)
        {
            return;
        }

        if (_locked)
        {
            UiPlanetNotCreateTips.Show(Transform, SDText.TEXT_PLANET_NOT_CREATE_TIPS.L());
            return;
        }

        var detail = CreateInstance<UiPlanetDetailPopView>();
        detail.SetupView(_game, PlanetInfo);
        ZanScene.CurrentScene?.PopOutView(detail);
    }

    protected override void Awake()
    {
        base.Awake();
        Button.OnClick.AddListener(HandleClick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshUiStatus();
    }

    // The placeholder planet past the last one has no quests: nothing of it is done.
    private float QuestShare()
    {
        var total = _game!.GetPrestige().ProgressTotalValue;
        return total <= 0 ? 0f : Math.Clamp(_game.GetFinishedQuests().Count / (float)total, 0f, 1f);
    }
}
