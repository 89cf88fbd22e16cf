using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Buffs;
using VS2.Feature.Building;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Card;

/// <summary>
/// One buff of the card detail: what it does, its value now and, below the card's top level, the value the next
/// level gives. Automatic collection has no value and shows only what it does. An upgrade lifts the new value over
/// the row before the row shows it.
/// </summary>
public sealed partial class UiCardBuffCell : ZanView
{
    public const string AniNameUpgrade = "Upgrade";
    public const string AniEventUpgradeFinish = nameof(OnAniEventUpgradeFinish);

    private Animator _animator = null!;
    private CardEntity? _card;
    private Buff? _buff;
    private bool _isAuto;
    private bool _isMaxLv;

    [TemplateRef]
    public Text TextBuffDesc { get; set; } = null!;

    [TemplateRef]
    public Text TextCurBuff { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupNextBuff { get; set; } = null!;

    [TemplateRef]
    public Text TextNextBuff { get; set; } = null!;

    [TemplateRef]
    public Text TextAniBuffValue { get; set; } = null!;

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    public Buff? Buff => _buff;

    public void SetupView(Game game, CardEntity card, Buff buff)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(buff);
        _card = card;
        _buff = buff;
        _isAuto = buff.Attr == BuildingEntity.AttrAuto;
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        if (_card is null || _buff is null)
        {
            return;
        }

        TextBuffDesc.Value = SDBuffAttr.Get(_buff.Attr)?.DisplayInfo ?? _buff.Attr;
        TextCurBuff.SceneObject.SetActive(!_isAuto);
        GoGroupNextBuff.SetActive(!_isAuto);
        if (_isAuto)
        {
            return;
        }

        UpdateBuffValue();
        _isMaxLv = SDCardLevel.IsMaxLv(_card.Sd.Star, _card.Level);
        GoGroupNextBuff.SetActive(!_isMaxLv);
    }

    /// <summary>The value in force, and unless at the top level the next level's.</summary>
    public void UpdateBuffValue()
    {
        if (_card is null || _buff is null)
        {
            return;
        }

        TextCurBuff.Value = Utils.FormatBuffValue(_buff.Value);
        if (!_isMaxLv)
        {
            TextNextBuff.Value = Utils.FormatBuffValue(CardEntity.GetValueByStarAndLevel(_buff, _card.Sd.Star, _card.Level + 1));
        }
    }

    /// <summary>Shows or hides the next value.</summary>
    public void SetNextBuffActive(bool active) => GoGroupNextBuff.SetActive(active);

    /// <summary>The next value rises over the row; automatic collection has none to lift.</summary>
    public void PlayUpgradeAni()
    {
        if (_isAuto)
        {
            return;
        }

        TextAniBuffValue.Value = TextNextBuff.Value;
        _animator.Play(AniNameUpgrade);
    }

    public void OnAniEventUpgradeFinish() => UpdateBuffValue();

    protected override void Awake()
    {
        base.Awake();
        _animator = GetComponent<Animator>()
            ?? throw new InvalidOperationException($"{nameof(UiCardBuffCell)} on '{Name}' has no animator");
        _animator.SetEventHandler(AniEventUpgradeFinish, _ => OnAniEventUpgradeFinish());
    }
}
