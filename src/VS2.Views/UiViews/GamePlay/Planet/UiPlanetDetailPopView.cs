using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Screenshot;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>
/// A planet's detail: its name, description and picture; for a planet created before, what expeditions bring back
/// from it (or, until ships explore, a word on when they will); for the planet being built, that it is being built,
/// its picture in shadow. Its camera button takes a framed picture of the planet.
/// </summary>
public sealed partial class UiPlanetDetailPopView : UiBasePopView
{
    private Game? _game;

    [TemplateRef]
    public Image ImgBg { get; set; } = null!;

    /// <summary>How a planet not created yet is drawn: in shadow.</summary>
    public Color MatPlanetShadow { get; set; } = new(0.05f, 0.08f, 0.2f, 0.9f);

    [TemplateRef]
    public SceneObject GoTextBuilding { get; set; } = null!;

    [TemplateRef]
    public Text TextDesc { get; set; } = null!;

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupBottom { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupLootRes { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupTips { get; set; } = null!;

    [TemplateRef]
    public Text TextTips { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView LootResList { get; set; } = null!;

    [TemplateRef]
    public UiScreenshotButton ScreenshotButton { get; set; } = null!;

    public SDPlanet? Planet { get; private set; }

    public Game? Game => _game;

    public void SetupView(Game game, SDPlanet planet)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(planet);
        _game = game;
        Planet = planet;
        LootResList.DelegateGetCell = CreateLootCell;
        RefreshDisplay();
        ScreenshotButton.SetupView(this);
        ListenLanguageChanged();
    }

    protected override void OnLanguageChanged()
    {
        if (_game is not null)
        {
            RefreshDisplay();
        }
    }

    private void RefreshDisplay()
    {
        var planet = Planet!;
        TextTitle!.Value = planet.Name;
        TextDesc.Value = planet.Desc;
        // Planets have no detail art of their own; their portrait stands in, so the detail and its picture show the planet.
        ImgIcon.Sprite = SpriteHelper.SpritePlanetDetail(planet) ?? SpriteHelper.SpritePlanetIcon(planet);
        var level = _game!.GetPrestige().Level;
        var created = planet.Level < level;
        GoGroupBottom.SetActive(created);
        GoTextBuilding.SetActive(!created);
        ImgIcon.Color = created ? Color.White : MatPlanetShadow;
        if (!created)
        {
            return;
        }

        var lootOpen = level >= Global.SHIP_SYS_UNLOCK_LV;
        GoGroupLootRes.SetActive(lootOpen);
        GoGroupTips.SetActive(!lootOpen);
        if (lootOpen)
        {
            LootResList.LoadData(planet.AryLootRes);
        }
        else
        {
            TextTips.Value = Utils.SafeFormat(UiPlanetLootResListCellView.KeyLootLockedTips.L(), Global.SHIP_SYS_UNLOCK_LV);
        }
    }

    private SceneObject CreateLootCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.GetCellInstance<UiPlanetLootResListCellView>();
        cell.SetupView((SDPlanet.LootRes)item!);
        return cell.SceneObject;
    }
}
