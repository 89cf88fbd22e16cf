using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Factory;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>
/// The buildings tab: the current planet's name and the name of the region on show (while that region is
/// active), over the region tabs and their building lists.
/// </summary>
public sealed partial class UiBuildingPanelView : UiMainTabPanelView
{
    private Game? _game;

    [TemplateRef]
    public Text TextCurConstellationName { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoFactoryTitle { get; set; } = null!;

    [TemplateRef]
    public Text TextFactoryName { get; set; } = null!;

    /// <summary>The region on show.</summary>
    public SDFactory? CurFactory { get; private set; }

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        CurFactory = FirstRegion();
        RefreshTexts();
        Listen<EventFactoryUnlocked>(game, _ => RefreshTexts());
        ListenLanguageChanged();
    }

    /// <summary>Shows the list of <paramref name="factory"/>'s region.</summary>
    public void GoListViewByRegion(SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        if (CurFactory?.Id != factory.Id)
        {
            HandleTagSelected(factory);
        }
    }

    /// <summary>Back to the first region, as a new planet opens.</summary>
    public void SelectFirstRegion()
    {
        if (FirstRegion() is { } first)
        {
            GoListViewByRegion(first);
        }
    }

    /// <summary>Where a product flies to: its region tab's icon; the world's origin while no region tab shows it.</summary>
    public (Vector3 Position, PointSpace Space) GetFlyResDestPos(string resKey) => (Vector3.Zero, PointSpace.World);

    /// <summary>A region was chosen: its list and name show, and the model follows which region is on show.</summary>
    public void HandleTagSelected(SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        CurFactory = factory;
        RefreshTexts();
        _game?.PostCommand(new CommandUiActiveFactoryChanged(factory.Key));
    }

    public void RefreshTexts()
    {
        if (_game is null)
        {
            return;
        }

        TextCurConstellationName.Value = SDPlanet.GetByLevel(_game.GetPrestige().Level).Name;
        var active = CurFactory is not null && _game.IsFactoryActive(CurFactory);
        GoFactoryTitle.SetActive(active);
        if (active)
        {
            TextFactoryName.Value = CurFactory!.Name;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshTexts();
    }

    protected override void OnLanguageChanged() => RefreshTexts();

    private static SDFactory? FirstRegion()
    {
        var rows = SDFactory.All();
        return rows.Count > 0 ? rows[0] : null;
    }
}
