using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Common;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Card;

/// <summary>
/// A card up close: its art, name, what it works on and every buff with the value the next level gives. A card not
/// met yet points the way to the shop's cards; an owned one shows its copies against those the next level needs,
/// the science it costs and the upgrade, which plays in an overlay above the pop-up; at its top level the card's
/// copies can be exchanged for science. Opening it marks a new card as seen.
/// </summary>
public sealed partial class UiCardDetailPopView : UiBasePopView
{
    private const string KeyMaxLv = "FORMAT_MAX_CARD_LV";
    private const string KeyLv = "FORMAT_LV_INFO";
    private const string KeyCopiesShort = "TEXT_CARD_NOT_ENOUGH_TIP";
    private const string KeyResShort = "FORMAT_RES_NOT_ENOUGH";
    private const string KeyCanUpgrade = "TEXT_CAN_UPGRADE";
    private const string KeySellDetail = "ALIEN_DETAIL_BTN_EXCHANGE_CARD";
    private const string KeySci = "sci";

    private readonly List<UiCardBuffCell> _buffCells = [];
    private Game? _game;
    private CardEntity? _card;
    private SNU _ownedSci = null!;
    private int _copies;

    [TemplateRef]
    public UiCardQualityImage QualityBg { get; set; } = null!;

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextLevel { get; set; } = null!;

    /// <summary>The pill the level is written on; hidden with the level.</summary>
    [TemplateRef]
    public SceneObject GoLevel { get; set; } = null!;

    [TemplateRef]
    public Image ImgBuffTargetIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextBuffTarget { get; set; } = null!;

    [TemplateRef]
    public RectTransform TransBuffParent { get; set; } = null!;

    /// <summary>The buff row copied for every buff of the card; hidden.</summary>
    [TemplateRef]
    public UiCardBuffCell BuffCellTemplate { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupNotOwn { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupNormalLv { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupMaxLv { get; set; } = null!;

    [TemplateRef]
    public Button BtnGet { get; set; } = null!;

    [TemplateRef]
    public Button BtnBuyCard { get; set; } = null!;

    [TemplateRef]
    public Text TextAmount { get; set; } = null!;

    [TemplateRef]
    public UiGlowProgressBar CardAmountProgress { get; set; } = null!;

    /// <summary>The mark shown while the card can be upgraded.</summary>
    [TemplateRef]
    public SceneObject UpgradeableProgress { get; set; } = null!;

    [TemplateRef]
    public Text TextUpgradeCost { get; set; } = null!;

    [TemplateRef]
    public Button BtnUpgrade { get; set; } = null!;

    [TemplateRef]
    public Text TextUpgradeStatus { get; set; } = null!;

    [TemplateRef]
    public Text TextRuleCardAmount { get; set; } = null!;

    [TemplateRef]
    public Text TextRuleSciAmountPerCard { get; set; } = null!;

    /// <summary>The card's picture in the exchange rate.</summary>
    [TemplateRef]
    public Image ImgRuleCardIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextOwnCardAmount { get; set; } = null!;

    [TemplateRef]
    public Button BtnSellCard { get; set; } = null!;

    [TemplateRef]
    public Text TextSellCardDetail { get; set; } = null!;

    [TemplateRef]
    public UiHudOnPopView UiHudOnPopView { get; set; } = null!;

    /// <summary>The close button in the corner; it cannot be pressed while an upgrade plays.</summary>
    [TemplateRef]
    public Button BtnClose { get; set; } = null!;

    public CardEntity? Card => _card;

    public IReadOnlyList<UiCardBuffCell> BuffCells => _buffCells;

    /// <summary>
    /// The science a sale of <paramref name="copies"/> gives, as the card system pays it: the exchange science per
    /// <paramref name="rule"/> copies, in whole science for each copy; a rule of 0 gives none.
    /// </summary>
    public static int SaleScience(int exchangeSci, int rule, int copies) => (rule == 0 ? 0 : exchangeSci / rule) * copies;

    public void SetupView(Game game, CardEntity card)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(card);
        _game = game;
        _card = card;
        _ownedSci = game.GetOrCreateItem(KeySci);
        SetupCardQuality();
        ImgIcon.Sprite = SpriteHelper.SpriteCardDetail(card.Sd);
        ImgRuleCardIcon.Sprite = ImgIcon.Sprite;
        RefreshTexts();
        BuffCellTemplate.SceneObject.SetActive(false);
        _buffCells.Clear();
        foreach (var buff in card.Buffs)
        {
            var cell = CreateInstance<UiCardBuffCell>(BuffCellTemplate.SceneObject, TransBuffParent.SceneObject)!;
            cell.SetupView(game, card, buff);
            _buffCells.Add(cell);
        }

        UiHudOnPopView.SetupView(game);
        ResetUiDisplay();
        Listen<EventCardUpgraded>(game, HandleEventCardUpgraded);
        Listen<EventCardSold>(game, HandleEventCardSold);
        ListenLanguageChanged();
        if (card.IsNew)
        {
            game.PostCommand(new CommandCardUnmarkNew(card));
        }

        BtnBuyCard.SceneObject.SetActive(game.IsShopUnlocked);
    }

    /// <summary>Redraws everything that follows the card's level, its copies and the science held.</summary>
    public void ResetUiDisplay()
    {
        if (_card is not { } card)
        {
            return;
        }

        var level = card.Level;
        GoGroupNotOwn.SetActive(level <= 0);
        if (level <= 0)
        {
            GoLevel.SetActive(false);
            GoGroupNormalLv.SetActive(false);
            GoGroupMaxLv.SetActive(false);
            foreach (var cell in _buffCells)
            {
                cell.SetNextBuffActive(false);
            }

            return;
        }

        var top = SDCardLevel.IsMaxLv(card.Sd.Star, level);
        GoLevel.SetActive(true);
        TextLevel.Value = Utils.SafeFormat((top ? KeyMaxLv : KeyLv).L(), Utils.FormatIntAmount(level));
        var owned = card.CurCopies;
        if (top)
        {
            TextAmount.Value = Utils.FormatIntAmount(owned);
            CardAmountProgress.Progress = 0f;
        }
        else
        {
            _copies = card.NeedCopies;
            TextAmount.Value = Utils.FormatIntAmount(owned) + "/" + Utils.FormatIntAmount(_copies);
            // A level row asking for no copies counts as full, not as a division by zero.
            CardAmountProgress.Progress = _copies > 0 ? (float)owned / _copies : 1f;
        }

        var cost = card.GetSciCost();
        TextUpgradeCost.Value = Utils.FormatIntAmount(cost);
        GoGroupNormalLv.SetActive(!top);
        GoGroupMaxLv.SetActive(top);
        if (!top)
        {
            BtnUpgrade.Interactable = owned >= _copies && _ownedSci.V >= cost;
            UpgradeableProgress.SetActive(card.CouldUpgrade);
            TextUpgradeStatus.Value = owned < _copies
                ? KeyCopiesShort.L()
                : _ownedSci.V < cost
                    ? Utils.SafeFormat(KeyResShort.L(), SDR.Get(SDR.sci)?.Name ?? KeySci)
                    : KeyCanUpgrade.L();
        }

        foreach (var cell in _buffCells)
        {
            cell.RefreshDisplay();
        }

        if (top)
        {
            TextRuleCardAmount.Value = Global.CARD_EXCHANGE_RULE_CARD_AMOUNT.ToString(CultureInfo.InvariantCulture);
            TextRuleSciAmountPerCard.Value = card.Sd.ExchangeSci.ToString(CultureInfo.InvariantCulture);
            TextOwnCardAmount.Value = owned.ToString(CultureInfo.InvariantCulture);
            TextSellCardDetail.Value = Utils.SafeFormat(KeySellDetail.L(), SaleScience(card.Sd.ExchangeSci, Global.CARD_EXCHANGE_RULE_CARD_AMOUNT, owned));
            BtnSellCard.Interactable = owned > 0;
        }

        BtnClose.Interactable = true;
        CloseWhenTapOutside = true;
    }

    /// <summary>The frame of the card's star count.</summary>
    public void SetupCardQuality() => QualityBg.SetupView(_card!.Sd.Star);

    public void HandleBtnUpgrade()
    {
        if (_game is null || _card is null)
        {
            return;
        }

        _game.PostCommand(new CommandCardUpgrade(_card, 1));
        AudioManager.PlaySfxUpgradeBtn();
    }

    public void HandleBtnGet()
    {
        _game?.EmitEvent(new EventUiGoShop(SDShop.EType.CARD));
        DestroyView();
    }

    public void HandleBtnSellCard()
    {
        if (_game is not null && _card is not null)
        {
            _game.EmitEvent(new CommandCardSell(_card));
        }
    }

    protected override void Awake()
    {
        base.Awake();
        BuffCellTemplate.SceneObject.SetActive(false);
        BtnUpgrade.OnClick.AddListener(HandleBtnUpgrade);
        BtnGet.OnClick.AddListener(HandleBtnGet);
        BtnBuyCard.OnClick.AddListener(HandleBtnGet);
        BtnSellCard.OnClick.AddListener(HandleBtnSellCard);
    }

    protected override void OnLanguageChanged()
    {
        RefreshTexts();
        ResetUiDisplay();
    }

    private void RefreshTexts()
    {
        var card = _card!;
        TextTitle!.Value = card.Sd.Name;
        // Every card row has a buff; the first one says what the card works on.
        if (card.Buffs.Count > 0)
        {
            var target = card.Buffs[0].Target;
            ImgBuffTargetIcon.Sprite = SDBuffTarget.GetTargetSpriteIcon(target);
            ImgBuffTargetIcon.Enabled = ImgBuffTargetIcon.Sprite is not null;
            TextBuffTarget.Value = SDBuffTarget.GetTargetDisplayName(target);
        }
    }

    // Any card's upgrade plays it: only this pop-up's card can be upgraded while it is open.
    private void HandleEventCardUpgraded(EventCardUpgraded e)
    {
        var overlay = CreateInstance<UiCardUpgradeAniView>();
        Listen<UiUpgradeAniView.EventStartBuffAni>(overlay, _ =>
        {
            foreach (var cell in _buffCells)
            {
                cell.PlayUpgradeAni();
            }
        });
        Listen<UiUpgradeAniView.EventRefreshUiValue>(overlay, _ => ResetUiDisplay());
        UpgradeableProgress.SetActive(false);
        overlay.SetParent(SceneObject.Parent);
        overlay.PlaceBurstAt(CentreOf(QualityBg));
        BtnUpgrade.Interactable = false;
        CardAmountProgress.Progress = 0f;
        BtnClose.Interactable = false;
    }

    private void HandleEventCardSold(EventCardSold e)
    {
        ResetUiDisplay();
        // Nothing sold, nothing to fly.
        if (e.SciAmount > 0 && SDR.Get(SDR.sci) is { } sci)
        {
            _game!.EmitEvent(new EventUiCollectHudResWithPos(sci, CentreOf(BtnSellCard), e.SciAmount));
        }
    }

    private static Vector3 CentreOf(Component part) => new(((RectTransform)part.Transform).WorldRect.Center, 0f);
}
