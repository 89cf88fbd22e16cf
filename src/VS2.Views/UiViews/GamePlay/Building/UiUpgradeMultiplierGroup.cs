using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Factory;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>
/// How many levels one tap on a building's upgrade buys in the region on show: one, up to the next milestone, or
/// as many as the player can pay for. The choice in force is shown pressed; the group hides while the region sleeps.
/// </summary>
public sealed partial class UiUpgradeMultiplierGroup : ZanView
{
    /// <summary>The child of each button shown while its choice is the one in force.</summary>
    public const string ChosenName = "Chosen";

    private Game? _game;

    [TemplateRef] public SceneObject GoContent { get; set; } = null!;

    [TemplateRef] public Button BtnX1 { get; set; } = null!;

    [TemplateRef] public Button BtnRound { get; set; } = null!;

    [TemplateRef] public Button BtnMax { get; set; } = null!;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Redraw();
        Listen<EventUpgradeMultiplierChanged>(game, _ => Redraw());
        Listen<EventFactoryUnlocked>(game, _ => Redraw());
    }

    public void Redraw()
    {
        if (_game is null)
        {
            return;
        }

        GoContent.SetActive(SDFactory.Get(_game.CurUiActiveFactoryKey) is { } factory && _game.IsFactoryActive(factory));
        var current = _game.UpgradeMultiplier;
        ShowChosen(BtnX1, current == EUpgradeMultiplier.X1);
        ShowChosen(BtnRound, current == EUpgradeMultiplier.Round);
        ShowChosen(BtnMax, current == EUpgradeMultiplier.Max);
    }

    protected override void Awake()
    {
        base.Awake();
        BtnX1.OnClick.AddListener(() => Choose(EUpgradeMultiplier.X1));
        BtnRound.OnClick.AddListener(() => Choose(EUpgradeMultiplier.Round));
        BtnMax.OnClick.AddListener(() => Choose(EUpgradeMultiplier.Max));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Redraw();
    }

    // The choice in force cannot be chosen again, and reads as chosen rather than greyed.
    private static void ShowChosen(Button button, bool chosen)
    {
        button.Interactable = !chosen;
        button.SceneObject.FindChild(ChosenName, includeInactive: true)?.SetActive(chosen);
    }

    private void Choose(EUpgradeMultiplier multiplier) => _game?.PostCommand(new CommandChangeUpgradeMultiplier(multiplier));
}
