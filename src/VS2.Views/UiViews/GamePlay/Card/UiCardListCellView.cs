using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Badge;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Card;

/// <summary>
/// One card: its star frame, and, depending on the template's <see cref="Status"/> and on whether the planet level
/// reached the card, its art, name, level and copies towards the next level, or the level it unlocks at. It polls the
/// card every second and writes only what changed. The card list, the shop and the card detail show cards with it.
/// </summary>
public sealed partial class UiCardListCellView : ZanView
{
    private const float RefreshInterval = 1f;
    private const string KeyLvBrief = "FORMAT_LV_BRIEF_INFO";
    private const string KeyUnlockLv = "FORMAT_UNLOCK_LV_CARD_CELL";
    private static readonly Vector2 BadgeNewAnchor = Vector2.One;

    private PollClock _poll = null!;
    private Game? _game;
    private CardEntity? _info;
    private bool _isUnlocked;
    private bool _showInListView;

    // What the texts show now, so a refresh that finds the card unchanged writes nothing.
    private int _shownLevel = -1;
    private int _shownCopies = -1;
    private int _shownNeed = -1;
    private bool _textsStale = true;

    public enum EStatus
    {
        Owned = 0,
        NotOwned = 1,
        Locked = 2,
    }

    /// <summary>Which list the template is for; set by the template, never by code.</summary>
    public EStatus Status { get; set; }

    [TemplateRef]
    public UiCardQualityImage UiQualityBg { get; set; } = null!;

    /// <summary>Taken from the cell's own object when the template leaves it empty.</summary>
    public Button? Button { get; set; }

    /// <summary>Where the New badge hangs; the cell itself when the template names no point.</summary>
    public Transform? TransBadgeNew { get; set; }

    // Which of these a template has is its own: a locked card shows no art, a card not owned no level.
    public Image? ImgCardIcon { get; set; }

    public Image? ImgFactoryIcon { get; set; }

    public Text? TextName { get; set; }

    public Text? TextUnlockLv { get; set; }

    public Text? TextLv { get; set; }

    public Text? TextAmount { get; set; }

    public UiGlowProgressBar? AmountProgressbar { get; set; }

    public SceneObject? GoCanUpgrade { get; set; }

    public Text? TextLvMaxAmount { get; set; }

    /// <summary>Shown below the card's top level.</summary>
    public SceneObject? GoGroupNormalLv { get; set; }

    /// <summary>Shown at the card's top level.</summary>
    public SceneObject? GoGroupMaxLv { get; set; }

    /// <summary>The card shown; none before set-up.</summary>
    public CardEntity? Info => _info;

    public bool IsOwned => Status == EStatus.Owned && _info is { Level: > 0 };

    /// <summary>Shows <paramref name="info"/>; <paramref name="showInListView"/> lets the cell carry the New badge. A null card is ignored.</summary>
    public void SetupView(Game game, CardEntity? info, bool showInListView)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (info is null)
        {
            return;
        }

        _game = game;
        _info = info;
        _showInListView = showInListView;
        _textsStale = true;
        SetupQuality();
        _isUnlocked = game.IsCardUnlocked(info.Sd);
        SetButtonInteractable();
        RefreshText();
        if (Status == EStatus.Locked || !_isUnlocked)
        {
            return;
        }

        if (ImgCardIcon is not null)
        {
            ImgCardIcon.Sprite = SpriteHelper.SpriteCardDetail(info.Sd);
            ImgCardIcon.Enabled = true;
        }

        if (ImgFactoryIcon is not null)
        {
            // The icon sits on a disc of its own, shown with it.
            var icon = TargetIcon(info.Sd);
            ImgFactoryIcon.Sprite = icon;
            (ImgFactoryIcon.SceneObject.Parent ?? ImgFactoryIcon.SceneObject).SetActive(icon is not null);
        }

        RefreshDisplay();
        RefreshBadgeDisplay();
    }

    public void SetupQuality()
    {
        if (_info is not null)
        {
            UiQualityBg.SetupView(_info.Sd.Star);
        }
    }

    /// <summary>The name of a card in reach, or the level a locked one unlocks at, in the current language.</summary>
    public void RefreshText()
    {
        if (_info is null || !_textsStale)
        {
            return;
        }

        if (_isUnlocked && TextName is not null)
        {
            TextName.Value = _info.Sd.Name;
        }
        else if (!_isUnlocked && TextUnlockLv is not null)
        {
            TextUnlockLv.Value = Utils.SafeFormat(KeyUnlockLv.L(), _info.Sd.UnlockLv);
        }

        _textsStale = false;
        _shownLevel = -1;
    }

    /// <summary>An owned card's level and its copies: the count at its top level, else owned out of needed with the bar.</summary>
    public void RefreshDisplay()
    {
        if (_info is null)
        {
            return;
        }

        SetButtonInteractable();
        RefreshText();
        if (!IsOwned)
        {
            return;
        }

        var card = _info;
        var top = SDCardLevel.IsMaxLv(card.Sd.Star, card.Level);
        if (card.Level != _shownLevel)
        {
            _shownLevel = card.Level;
            _shownCopies = -1;
            if (TextLv is not null)
            {
                TextLv.Value = Utils.SafeFormat(KeyLvBrief.L(), card.Level);
            }

            GoGroupNormalLv?.SetActive(!top);
            GoGroupMaxLv?.SetActive(top);
        }

        var copies = card.CurCopies;
        var need = card.NeedCopies;
        if (copies != _shownCopies || need != _shownNeed)
        {
            _shownCopies = copies;
            _shownNeed = need;
            if (top)
            {
                if (TextLvMaxAmount is not null)
                {
                    TextLvMaxAmount.Value = Utils.FormatIntAmount(copies);
                }
            }
            else
            {
                if (TextAmount is not null)
                {
                    TextAmount.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", copies, need);
                }

                if (AmountProgressbar is not null)
                {
                    // No level row above gives no copies to need: the bar shows full rather than a division by zero.
                    AmountProgressbar.Progress = need > 0 ? (float)copies / need : 1f;
                }
            }
        }

        GoCanUpgrade?.SetActive(card.CouldUpgrade);
    }

    /// <summary>In a list, an owned card still new carries the New badge; any other loses its badge at once.</summary>
    public void RefreshBadgeDisplay()
    {
        if (!_showInListView || _info is null)
        {
            return;
        }

        if (_info.Level > 0 && _info.IsNew)
        {
            UiBadge.AddBadgeNew(TransBadgeNew ?? Transform, BadgeNewAnchor);
        }
        else
        {
            UiBadge.RemoveBadge(TransBadgeNew ?? Transform, true);
        }
    }

    /// <summary>Opens the card up close.</summary>
    public void HandleButtonClick()
    {
        if (_game is null || _info is null)
        {
            return;
        }

        var detail = CreateInstance<UiCardDetailPopView>();
        detail.SetupView(_game, _info);
        ZanScene.CurrentScene?.PopOutView(detail);
    }

    protected override void Awake()
    {
        base.Awake();
        Button ??= GetComponent<Button>();
        Button?.OnClick.AddListener(HandleButtonClick);
        _poll = PollEvery(RefreshInterval);
        ListenLanguageChanged();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsOwned)
        {
            RefreshDisplay();
            RefreshBadgeDisplay();
        }
    }

    protected override void Update()
    {
        base.Update();
        if (_poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshDisplay();
            RefreshBadgeDisplay();
        }
    }

    protected override void OnLanguageChanged()
    {
        _textsStale = true;
        RefreshDisplay();
    }

    /// <summary>The icon of what the card's first buff works on; none, with a warning, for a card row without buffs.</summary>
    private static Engine.Ui.Sprites.Sprite? TargetIcon(SDCard card)
    {
        if (card.AryBuffs.Count == 0)
        {
            Log.Warning($"Card {card.Key} has no buffs, so nothing to show what it works on");
            return null;
        }

        return SDBuffTarget.GetTargetSpriteIcon(card.BuffTarget);
    }

    private void SetButtonInteractable()
    {
        if (Button is not null)
        {
            Button.Interactable = _isUnlocked;
        }
    }
}
