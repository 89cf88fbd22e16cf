using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Card;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.Views.UiViews.Rewards;

/// <summary>
/// The face of one reward: a card in its star frame with its art, name and what it works on, or a resource with its
/// reward art and name. The reward reveal turns these over; the list of newly unlocked cards shows them too.
/// </summary>
public sealed partial class UiClaimRewardCardForeground : ZanView
{
    private bool _isCard;
    private string? _infoKey;

    [TemplateRef]
    public SceneObject GoGroupCard { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupRes { get; set; } = null!;

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextName { get; set; } = null!;

    [TemplateRef]
    public Image ImgTargetIcon { get; set; } = null!;

    [TemplateRef]
    public UiCardQualityImage UiQualityBg { get; set; } = null!;

    [TemplateRef]
    public Image ImgResIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextResName { get; set; } = null!;

    /// <summary>Where a card's New badge hangs, inside the card's corner.</summary>
    [TemplateRef]
    public Transform TransBadgeNew { get; set; } = null!;

    public bool IsCard => _isCard;

    public string? InfoKey => _infoKey;

    /// <summary>Shows the card or resource of <paramref name="key"/>, drawn now when <paramref name="refreshImmediately"/>.</summary>
    public void SetupView(string key, bool refreshImmediately)
    {
        ArgumentNullException.ThrowIfNull(key);
        _infoKey = key;
        _isCard = SDR.GetResType(key) == EResType.Card;
        if (refreshImmediately)
        {
            RefreshBaseDisplay();
        }
    }

    public void RefreshBaseDisplay()
    {
        if (_infoKey is null)
        {
            return;
        }

        GoGroupCard.SetActive(_isCard);
        GoGroupRes.SetActive(!_isCard);
        if (_isCard)
        {
            ShowCard(_infoKey);
        }
        else
        {
            ShowResource(_infoKey);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        ListenLanguageChanged();
    }

    protected override void OnLanguageChanged() => RefreshBaseDisplay();

    private void ShowCard(string key)
    {
        if (SDCard.Get(key) is not { } card)
        {
            Log.Error($"The reward '{key}' is a card key without a row in the cards table; its face stays empty");
            return;
        }

        ImgIcon.Sprite = SpriteHelper.SpriteCardDetail(card);
        TextName.Value = card.Name;
        var target = card.AryBuffs.Count > 0 ? SDBuffTarget.GetTargetSpriteIcon(card.BuffTarget) : null;
        ImgTargetIcon.Sprite = target;
        ImgTargetIcon.Enabled = target is not null;
        UiQualityBg.SetupView(card.Star);
    }

    private void ShowResource(string key)
    {
        if (SDR.Get(key) is not { } row)
        {
            Log.Error($"The reward '{key}' has no row in the resources table; its face stays empty");
            return;
        }

        ImgResIcon.Sprite = SpriteHelper.SpriteRIcon4Reward(row);
        TextResName.Value = row.Name;
    }
}
