/*
 * Shows the count of owned cards above the card list, or a locked state while the prestige level
 * is too low. SetupView only stores the game and sets up the list; the panel's own display is
 * refreshed by a routine that OnEnable starts and that waits for the game. That routine also
 * subscribes to the game and the language service, and OnDisable undoes both, so either order of
 * SetupView and OnEnable works.
 */
using System.Collections;
using Engine.Scheduling;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Card;

/// <summary>
/// The species tab: how many species the colony has met, over the card list, from the planet where cards open.
/// It follows new species, a prestige and the language only while it is shown.
/// </summary>
public sealed partial class UiCardPanelView : UiLockedMainTabPanelView
{
    /// <summary>
    /// Kept in fields so that StopListening removes the very delegates that were added; a new
    /// lambda there would match nothing.
    /// </summary>
    private readonly Action<EventOwnNewCard> _onOwnNewCard;
    private readonly Action<EventDidPrestige> _onDidPrestige;
    private ILocalizationService? _localization;
    private Game? _game;
    /// <summary>
    /// The game the listeners were added to, held apart from _game so they are removed from that
    /// same object even if SetupView has since stored another.
    /// </summary>
    private Game? _listening;

    public UiCardPanelView()
    {
        _onOwnNewCard = _ => RefreshDisplay();
        _onDidPrestige = _ => RefreshDisplay();
    }

    /// <summary>How many species are met of all there are.</summary>
    [TemplateRef]
    public Text TextUnlockInfo { get; set; } = null!;

    /// <summary>The species themselves, in the content slot.</summary>
    [TemplateRef]
    public UiCardListView UiCardListView { get; set; } = null!;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        UiCardListView.SetupView(game);
    }

    /// <summary>
    /// Does nothing before SetupView. It serves as the handler for new cards, prestige and
    /// language, so it works out the lock and the count afresh each time.
    /// </summary>
    public void RefreshDisplay()
    {
        if (_game is null)
        {
            return;
        }

        // Reaching the unlock level exactly opens the tab; only a lower level locks it.
        var locked = _game.GetPrestige().Level < Global.TAB_CARDS_UNLOCK_LEVEL;
        ShowLocked(locked, Global.TAB_CARDS_UNLOCK_LEVEL);
        TextUnlockInfo.SceneObject.SetActive(!locked);
        if (!locked)
        {
            TextUnlockInfo.Value = Utils.SafeFormat(SDText.FORMAT_OWNED.L(), _game.CountOwnedCards(), _game.CountAllCards());
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Ends a routine still waiting from an earlier showing, which would otherwise subscribe a
        // second time once the game arrives.
        StopAllRoutines();
        StartRoutine(ListenOnceSetUp());
    }

    protected override void OnDisable()
    {
        StopListening();
        base.OnDisable();
    }

    private IEnumerator ListenOnceSetUp()
    {
        // When the view is enabled before SetupView, subscribing waits here until the game is set.
        yield return new WaitUntil(() => _game is not null);
        _listening = _game!;
        _listening.AddListener(_onOwnNewCard);
        _listening.AddListener(_onDidPrestige);
        _localization = ZanServices.GetService<ILocalizationService>();
        if (_localization is not null)
        {
            _localization.ELanguageChanged += RefreshDisplay;
        }

        // Catches up on what changed while the panel was hidden and not listening.
        RefreshDisplay();
    }

    /// <summary>
    /// Does nothing when the routine never got as far as subscribing, and clearing both fields
    /// makes a second call harmless.
    /// </summary>
    private void StopListening()
    {
        if (_listening is not null)
        {
            _listening.RemoveListener(_onOwnNewCard);
            _listening.RemoveListener(_onDidPrestige);
            _listening = null;
        }

        if (_localization is not null)
        {
            // A new delegate on the same method and object equals the one added, so this needs no
            // stored field.
            _localization.ELanguageChanged -= RefreshDisplay;
            _localization = null;
        }
    }
}
