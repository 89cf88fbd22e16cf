using Engine.Ui.Sprites;
using Engine.Ui.Widgets;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Card;

/// <summary>
/// The button that asks for the next order of the owned cards. A tap only asks (<see cref="EventSortTypeChanged"/>
/// on its own bus); the page sorts and then shows the order it took through <see cref="RefreshUiBySort"/>.
/// </summary>
public sealed partial class UiCardListSortButton : ZanView
{
    private Button _button = null!;

    [TemplateRef]
    public Image ImgSortStyle { get; set; } = null!;

    [TemplateRef]
    public Sprite SprSortByLv { get; set; } = null!;

    [TemplateRef]
    public Sprite SprSortByStar { get; set; } = null!;

    [TemplateRef]
    public Sprite SprSortByUpgradable { get; set; } = null!;

    /// <summary>The order shown.</summary>
    public UiCardListView.ESort Sort { get; private set; }

    public void SetupView(UiCardListView.ESort sort) => RefreshUiBySort(sort);

    public void RefreshUiBySort(UiCardListView.ESort sort)
    {
        ImgSortStyle.Sprite = sort switch
        {
            UiCardListView.ESort.Upgradeable => SprSortByUpgradable,
            UiCardListView.ESort.Level => SprSortByLv,
            _ => SprSortByStar,
        };
        Sort = sort;
    }

    /// <summary>The order after <paramref name="sort"/>: Star, Level, Upgradeable, then Star again; an unknown one stays.</summary>
    public static UiCardListView.ESort Next(UiCardListView.ESort sort) => sort switch
    {
        UiCardListView.ESort.Star => UiCardListView.ESort.Level,
        UiCardListView.ESort.Level => UiCardListView.ESort.Upgradeable,
        UiCardListView.ESort.Upgradeable => UiCardListView.ESort.Star,
        _ => sort,
    };

    protected override void Awake()
    {
        base.Awake();
        _button = GetComponent<Button>()
            ?? throw new InvalidOperationException($"{nameof(UiCardListSortButton)} on '{Name}' has no {nameof(Button)} on its object");
        _button.OnClick.AddListener(HandleBtnClick);
    }

    private void HandleBtnClick() => EmitEvent(new EventSortTypeChanged(Next(Sort)));

    /// <summary>The order a tap asks for.</summary>
    public sealed class EventSortTypeChanged(UiCardListView.ESort data) : ZanViewDataEvent<UiCardListView.ESort>(data);
}
