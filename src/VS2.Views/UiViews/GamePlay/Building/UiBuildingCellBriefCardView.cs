using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay.Card;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>
/// A small card on a building cell: a card that acts on the building, framed by its stars once owned, with the
/// upgradable badge while it can be upgraded; a tap on an owned one opens its detail.
/// </summary>
public sealed partial class UiBuildingCellBriefCardView : ZanView
{
    private Game? _game;

    [TemplateRef]
    public UiCardQualityImage QualityBg { get; set; } = null!;

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    [TemplateRef]
    public Transform TransUpgradeableParent { get; set; } = null!;

    [TemplateRef]
    public Button Button { get; set; } = null!;

    public CardEntity? CardInfo { get; private set; }

    public void SetupView(Game game, CardEntity card)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(card);
        _game = game;
        CardInfo = card;
        QualityBg.SetupView(card.Sd.Star);
        ImgIcon.Sprite = SpriteHelper.SpriteCardIcon(card.Sd);
        Listen<EventCardUpgradeableChanged>(game, e => RefreshIfSameCard(e.Param));
        Listen<EventOwnNewCard>(game, e => RefreshIfSameCard(e.Param));
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        if (CardInfo is not { } card)
        {
            return;
        }

        var owned = card.Level > 0;
        Button.Interactable = owned;
        QualityBg.SceneObject.SetActive(owned);
        if (card.CouldUpgrade)
        {
            UiBadge.AddBadgeUpgradable(TransUpgradeableParent);
        }
        else
        {
            UiBadge.RemoveBadge(TransUpgradeableParent, immediate: true);
        }
    }

    /// <summary>Opens the card up close, once the planet has brought it within reach.</summary>
    public void HandleBtnClick()
    {
        if (_game is null || CardInfo is not { } card || !_game.IsCardUnlocked(card.Sd))
        {
            return;
        }

        var detail = CreateInstance<UiCardDetailPopView>();
        detail.SetupView(_game, card);
        ZanScene.CurrentScene?.PopOutView(detail);
    }

    protected override void Awake()
    {
        base.Awake();
        Button.OnClick.AddListener(HandleBtnClick);
    }

    private void RefreshIfSameCard(CardEntity card)
    {
        if (_game is not null && CardInfo is not null && card.Sd.Id == CardInfo.Sd.Id)
        {
            RefreshDisplay();
        }
    }
}
