using Engine.Scene;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Prestige;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Card;

/// <summary>
/// The card collection of the cards tab: the cards owned (in the order the sort button chose), the cards the planet
/// level has reached but not owned, and the cards still locked by planet level. A section with no card hides its
/// title and list. It only reads the model.
/// </summary>
public sealed partial class UiCardListView : ZanView
{
    private Game? _game;
    private ESort _eSort = ESort.Star;

    public enum ESort
    {
        Star = 0,
        Level = 1,
        Upgradeable = 2,
    }

    [TemplateRef]
    public SceneObject GoOwnedTitle { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoOwnedList { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoNotOwnedTitle { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoNotOwnedList { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoLockedTitle { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoLockedList { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView LvOwned { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView LvNotOwned { get; set; } = null!;

    [TemplateRef]
    public ZanUiListView LvLocked { get; set; } = null!;

    [TemplateRef]
    public UiCardListSortButton UiSortButton { get; set; } = null!;

    /// <summary>The order of the owned cards; every new page starts by star.</summary>
    public ESort CurSort => _eSort;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        UiSortButton.SetupView(_eSort);
        LvOwned.DelegateGetCell = DelegateGetCell;
        LvNotOwned.DelegateGetCell = DelegateGetCell;
        LvLocked.DelegateGetCell = DelegateGetCell;
        ReloadData();
        Listen<EventDidPrestige>(game, _ => ReloadData());
        Listen<EventOwnNewCard>(game, _ => ReloadData());
        Listen<EventAnyCardUpgradeableChanged>(game, _ => ReloadWhenSortedBy(ESort.Upgradeable));
        Listen<EventCardUpgraded>(game, _ => ReloadWhenSortedBy(ESort.Level));
        Listen<UiCardListSortButton.EventSortTypeChanged>(UiSortButton, OnSortTypeChanged);
    }

    /// <summary>Rebuilds the three sections from the model.</summary>
    public void ReloadData()
    {
        if (_game is null)
        {
            return;
        }

        LoadOwnedListData();
        LoadSection(GoNotOwnedTitle, GoNotOwnedList, LvNotOwned, _game.GetNotOwnedCards());
        LoadSection(GoLockedTitle, GoLockedList, LvLocked, _game.GetLockedCards());
    }

    /// <summary>Rebuilds the owned section in the current order.</summary>
    public void LoadOwnedListData()
    {
        if (_game is null)
        {
            return;
        }

        var owned = _game.GetOwnedCards();
        var sort = _eSort;
        owned.Sort((a, b) => Compare(sort, a, b));
        LoadSection(GoOwnedTitle, GoOwnedList, LvOwned, owned);
    }

    /// <summary>
    /// Negative when <paramref name="a"/> goes first: by star or by level, highest first, or the upgradeable ones
    /// first and then by level; cards that compare equal keep their row order, so a reload never shuffles them.
    /// </summary>
    public static int Compare(ESort sort, CardEntity a, CardEntity b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var order = sort switch
        {
            ESort.Star => b.Sd.Star.CompareTo(a.Sd.Star),
            ESort.Level => b.Level.CompareTo(a.Level),
            ESort.Upgradeable => a.CouldUpgrade != b.CouldUpgrade ? (a.CouldUpgrade ? -1 : 1) : b.Level.CompareTo(a.Level),
            _ => 0,
        };
        return order != 0 ? order : a.Sd.Id.CompareTo(b.Sd.Id);
    }

    // A section shows its title and list only with cards in it; a hidden list keeps the cells it last had.
    private static void LoadSection(SceneObject title, SceneObject list, ZanUiListView view, List<CardEntity> cards)
    {
        var shown = cards.Count > 0;
        title.SetActive(shown);
        list.SetActive(shown);
        if (shown)
        {
            view.LoadData(cards);
        }
    }

    private SceneObject DelegateGetCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        var view = cell.GetComponent<UiCardListCellView>()
            ?? throw new InvalidOperationException($"The cell template of '{list.Name}' has no {nameof(UiCardListCellView)}");
        view.SetupView(_game!, item as CardEntity, true);
        // Named for its card, so a tap can find it.
        if (item is CardEntity card)
        {
            cell.Name = card.Id;
        }

        return cell;
    }

    private void ReloadWhenSortedBy(ESort sort)
    {
        if (_eSort == sort)
        {
            LoadOwnedListData();
        }
    }

    private void OnSortTypeChanged(UiCardListSortButton.EventSortTypeChanged e)
    {
        _eSort = e.Data;
        LoadOwnedListData();
        UiSortButton.RefreshUiBySort(_eSort);
    }
}
