/*
 * Keeps a pop-up's science and gem texts equal to the game's items. SetupView fetches the items
 * and writes the first values; afterwards both the resource event and a poll lead to Refresh,
 * which compares before it writes.
 */
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.GameServices;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Hud;

/// <summary>The science and gems a pop-up shows, so a player sees what they hold while spending it.</summary>
public sealed partial class UiHudOnPopView : ZanView
{
    private const float Interval = 0.5f;

    private PollClock _poll = null!;
    private Game? _game;
    private SNU _sci = null!;
    private SNU _gem = null!;
    /// <summary>
    /// NaN differs from every number, so the first Refresh writes both texts even when the amount
    /// is 0.
    /// </summary>
    private double _shownSci = double.NaN;
    private double _shownGem = double.NaN;

    [TemplateRef] public Text TextSci { get; set; } = null!;

    [TemplateRef] public Text TextGem { get; set; } = null!;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        _sci = game.GetOrCreateItem(UiHud.SciKey);
        _gem = game.GetOrCreateItem(UiHud.GemKey);
        Refresh();
        Listen<EventResChanged>(game, HandleResChanged);
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(Interval);
    }

    protected override void Update()
    {
        base.Update();
        // The poll picks up amounts that changed without an EventResChanged. The null check
        // matters because Refresh reads the items, which exist only after SetupView.
        if (_poll.Tick(Engine.Time.DeltaTime) && _game is not null)
        {
            Refresh();
        }
    }

    private void HandleResChanged(EventResChanged e)
    {
        if (e.ResId is not (UiHud.SciKey or UiHud.GemKey))
        {
            return;
        }

        Refresh();
        // Logged for each matching event, whether or not Refresh found a new amount to write.
        GameStat.LogUserRes(e.ResId, e.CurrentAmount);
    }

    // Written only when they changed, so a pop-up left open costs nothing.
    private void Refresh()
    {
        // The shown value is stored before formatting, so the text and the next comparison rest on
        // the same number.
        if (_sci.V != _shownSci)
        {
            _shownSci = _sci.V;
            TextSci.Value = Utils.FormatIntAmount(_shownSci);
        }

        if (_gem.V != _shownGem)
        {
            _shownGem = _gem.V;
            TextGem.Value = Utils.FormatIntAmount(_shownGem);
        }
    }
}
