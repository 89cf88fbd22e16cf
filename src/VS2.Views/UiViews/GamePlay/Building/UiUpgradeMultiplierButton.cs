/*
 * Shows the game's upgrade multiplier on a button and steps it on with each tap. A tap posts a
 * command with the next choice and leaves the label alone; the label is rewritten when the game
 * reports the change, so it follows changes made elsewhere too. SetupView must supply the game
 * first: until then taps and redraws do nothing.
 */
using Engine.Ui.Widgets;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>The multiplier as one button that names the choice in force; each tap moves to the next choice.</summary>
public sealed partial class UiUpgradeMultiplierButton : ZanView
{
    /// <summary>
    /// Uses the multiplication sign, not the letter x. These three read the same in every language,
    /// so they skip localization; the button group shares this one.
    /// </summary>
    public const string StrX1 = "\u00D71";
    public const string StrX10 = "\u00D710";
    public const string StrX100 = "\u00D7100";

    private Game? _game;
    private Button _button = null!;

    [TemplateRef] public Text TextInfo { get; set; } = null!;

    /// <summary>The choice after <paramref name="multiplier"/>: ×1, ×10, ×100, the next milestone, all that can be paid, and round again.</summary>
    public static EUpgradeMultiplier Next(EUpgradeMultiplier multiplier) => multiplier switch
    {
        EUpgradeMultiplier.X1 => EUpgradeMultiplier.X10,
        EUpgradeMultiplier.X10 => EUpgradeMultiplier.X100,
        EUpgradeMultiplier.X100 => EUpgradeMultiplier.Round,
        EUpgradeMultiplier.Round => EUpgradeMultiplier.Max,
        _ => EUpgradeMultiplier.X1,
    };

    /// <summary>How the button names <paramref name="multiplier"/>.</summary>
    public static string Label(EUpgradeMultiplier multiplier) => multiplier switch
    {
        EUpgradeMultiplier.X10 => StrX10,
        EUpgradeMultiplier.X100 => StrX100,
        EUpgradeMultiplier.Round => "TEXT_ROUND".L(),
        EUpgradeMultiplier.Max => "TEXT_MAX".L(),
        _ => StrX1,
    };

    /// <summary>
    /// Draws the current choice at once, then listens for later changes of the multiplier and of
    /// the language, which alters the two translated names.
    /// </summary>
    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Redraw();
        Listen<EventUpgradeMultiplierChanged>(game, _ => Redraw());
        ListenLanguageChanged();
    }

    protected override void Awake()
    {
        base.Awake();
        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"{nameof(UiUpgradeMultiplierButton)} on '{Name}' needs a button");
        // The choice is read at the moment of the tap, not when the listener is added: with ×10 in
        // force the command asks for ×100, and with Max it goes back to ×1.
        _button.OnClick.AddListener(() => _game?.PostCommand(new CommandChangeUpgradeMultiplier(Next(_game.UpgradeMultiplier))));
    }

    /// <summary>
    /// Brings the label up to date whenever the button is enabled; before SetupView this changes
    /// nothing.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Redraw();
    }

    protected override void OnLanguageChanged() => Redraw();

    private void Redraw()
    {
        if (_game is not null)
        {
            TextInfo.Value = Label(_game.UpgradeMultiplier);
        }
    }
}
