/*
 * Fills one planet row and opens that planet's detail popup from its button. SetupView stores the
 * game and planet, and a tap reads them at that moment, so a row set up again opens the planet it
 * was given last.
 */
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>A planet in a list: its icon and name; its button opens the planet's detail.</summary>
public sealed partial class UiPlanetListCellView : ZanView
{
    private Game? _game;

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextName { get; set; } = null!;

    [TemplateRef]
    public Button BtnPlanetDetail { get; set; } = null!;

    public SDPlanet? SdPlanet { get; private set; }

    public void SetupView(Game game, SDPlanet planet)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(planet);
        _game = game;
        SdPlanet = planet;
        ImgIcon.Sprite = SpriteHelper.SpritePlanetIcon(planet);
        TextName.Value = planet.Name;
    }

    /// <summary>
    /// The listener is added here and not in SetupView, so setting a row up again does not open the
    /// detail twice.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        BtnPlanetDetail.OnClick.AddListener(OpenDetail);
    }

    private void OpenDetail()
    {
        // A tap on a row that has not been set up does nothing.
        if (_game is null || SdPlanet is null)
        {
            return;
        }

        var detail = CreateInstance<UiPlanetDetailPopView>();
        detail.SetupView(_game, SdPlanet);
        ZanScene.CurrentScene?.PopOutView(detail);
    }
}
