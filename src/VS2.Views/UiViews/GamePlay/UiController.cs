using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

/// <summary>
/// The root of the gameplay interface: for now the heads-up display with the currencies, the planet and the
/// products of the regions, polled a few times a second and rewritten only when a value changed.
/// </summary>
public sealed partial class UiController : ZanView
{
    private const float RefreshInterval = 0.2f;

    /// <summary>The resources shown, in the order of <see cref="TextAmounts"/>.</summary>
    public static readonly string[] ShownKeys = ["sci", "hc", "R1", "R2", "R3"];

    private readonly double[] _shown = new double[ShownKeys.Length];
    private PollClock _poll = null!;
    private int _shownLevel;
    private Game? _game;

    [TemplateRef]
    public Text TextPlanet { get; set; } = null!;

    /// <summary>The amount of each of <see cref="ShownKeys"/>.</summary>
    [TemplateRef]
    public Text[] TextAmounts { get; set; } = [];

    public void SetupView(Game game, ZanScene scene)
    {
        _game = game;
        ListenLanguageChanged();
    }

    /// <summary>Offers the offline earnings when there is something to claim (the pop-up comes with the reward views).</summary>
    public void HandleOfflineData(bool fromResume)
    {
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        Array.Fill(_shown, double.NaN);
    }

    protected override void Update()
    {
        base.Update();
        if (_poll.Tick(Engine.Time.DeltaTime))
        {
            Refresh();
        }
    }

    /// <summary>The planet's name is a text of the language: write it again.</summary>
    protected override void OnLanguageChanged() => _shownLevel = 0;

    private void Refresh()
    {
        if (_game is null)
        {
            return;
        }

        var level = _game.GetPrestige().Level;
        if (level != _shownLevel)
        {
            _shownLevel = level;
            TextPlanet.Value = SDPlanet.GetByLevel(level).Name;
        }

        for (var i = 0; i < TextAmounts.Length; i++)
        {
            var amount = _game.GetOrCreateItem(ShownKeys[i]).V;
            if (amount != _shown[i])
            {
                _shown[i] = amount;
                TextAmounts[i].Value = Utils.FormatAmount(amount);
            }
        }
    }
}
