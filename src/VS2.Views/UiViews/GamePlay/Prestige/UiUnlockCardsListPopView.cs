/*
 * Runs the reveal of the cards a new planet unlocks. OnEnable plays the sound and starts a routine
 * that waits for SetupView, since the pop-up is enabled before its data arrives. SetupView fills
 * the list, whose cells are collected in _cells through DelegateGetCell, and sets _game, which
 * releases the routine. Title, cells and button then come in on delays counted from that one
 * moment, and the button closes the pop-up.
 */
using System.Collections;
using Engine.Motion;
using Engine.Scene;
using Engine.Scheduling;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Prestige;

/// <summary>
/// The cards a new planet brings within reach: the title fades in, the cards pop in one after another, then the
/// button to go on, which closes the pop-up once.
/// </summary>
public sealed partial class UiUnlockCardsListPopView : UiBasePopView
{
    public const float TitleFadeSeconds = 0.1f;
    public const float FirstCellDelay = 0.1f;
    public const float CellInterval = 0.2f;

    /// <summary>
    /// Filled by DelegateGetCell as the list asks for cells, so its order is also the order in
    /// which the cards pop in.
    /// </summary>
    private readonly List<UiLvUpUnlockCardListCellView> _cells = [];
    /// <summary>
    /// Doubles as the sign that set-up is done: the waiting routine goes on once it is no longer
    /// null.
    /// </summary>
    private Game? _game;

    [TemplateRef] public SceneObject GoUnlocked { get; set; } = null!;

    [TemplateRef] public Text TextUnlockCardTitle { get; set; } = null!;

    [TemplateRef] public ZanUiListView UnlockedCardList { get; set; } = null!;

    [TemplateRef] public Button BtnTap2Continue { get; set; } = null!;

    /// <summary>The cells of the cards shown, in list order.</summary>
    public IReadOnlyList<UiLvUpUnlockCardListCellView> Cells => _cells;

    public void SetupView(Game game, IEnumerable<SDCard> unlockCards)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(unlockCards);
        // Cleared first, so that a repeated set-up does not leave cells of the earlier list in the
        // reveal.
        _cells.Clear();
        UnlockedCardList.DelegateGetCell = DelegateGetCell;
        UnlockedCardList.LoadData(unlockCards);
        // Set after the list is loaded, because the reveal starts from this field and needs the
        // cells.
        _game = game;
    }

    /// <summary>Closes once; the button cannot be tapped again meanwhile.</summary>
    public void HandleBtnTap2Continue()
    {
        BtnTap2Continue.Interactable = false;
        DestroyView();
    }

    protected override void Awake()
    {
        // The usual open and close sounds are turned off; OnEnable plays the level-up sound for
        // this pop-up.
        SetOpenCloseSfxEnable(false, false);
        base.Awake();
        BtnTap2Continue.OnClick.AddListener(HandleBtnTap2Continue);
    }

    // Shown as it is created, before its set-up: the reveal waits for the cards.
    protected override void OnEnable()
    {
        base.OnEnable();
        AudioManager.PlaySfxGameLvUp();
        StartRoutine(PlayUnlockCardAniAfterSetup());
    }

    /// <summary>
    /// Makes one cell from the prototype for an item of the list. An item that is not an SDCard
    /// still gets a cell and a turn in the reveal, only without a face being set.
    /// </summary>
    private SceneObject DelegateGetCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        var view = cell.GetComponent<UiLvUpUnlockCardListCellView>()!;
        if (item is SDCard card)
        {
            view.SetupView(card);
            cell.Name = card.Key;
        }

        _cells.Add(view);
        return cell;
    }

    private IEnumerator PlayUnlockCardAniAfterSetup()
    {
        yield return Wait.Until(() => _game is not null);
        PlayUnlockCardAnimation();
    }

    private void PlayUnlockCardAnimation()
    {
        // Each cell adds one interval and the button takes the next turn: with three cards they
        // start at 0.1, 0.3 and 0.5 seconds and the button comes at 0.7. With no cards, or with
        // GoUnlocked inactive, the button comes at 0.1, so the player can still go on.
        var delay = FirstCellDelay;
        if (GoUnlocked.ActiveSelf)
        {
            TextUnlockCardTitle.FadeTo(1f, TitleFadeSeconds).SetLink(this);
            foreach (var cell in _cells)
            {
                // The routines all start now, each with its own total delay, so they run side by
                // side and none waits for another.
                StartRoutine(CellPlayAniInWithDelay(cell, delay));
                delay += CellInterval;
            }
        }

        StartRoutine(EnableBtnTap2ContinueWithDelay(delay));
    }

    private static IEnumerator CellPlayAniInWithDelay(UiLvUpUnlockCardListCellView cell, float delay)
    {
        yield return Wait.Seconds(delay);
        cell.PlayAni(EAniName.AniIn);
    }

    private IEnumerator EnableBtnTap2ContinueWithDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        BtnTap2Continue.SceneObject.SetActive(true);
        BtnTap2Continue.Interactable = true;
    }
}
