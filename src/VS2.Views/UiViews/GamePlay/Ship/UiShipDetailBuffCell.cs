using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Ship;

/// <summary>
/// One buff of the ship detail: its current value, and while it grows at the next level that value beside it on
/// a lit background; a buff the ship has not reached yet says the level it opens at. An upgrade plays the new
/// value rising over the row before the row shows it.
/// </summary>
public sealed partial class UiShipDetailBuffCell : ZanView
{
    public const string AniNameUpgrade = "Upgrade";
    public const string AniEventUpgradeFinish = nameof(OnAniEventUpgradeFinish);

    private Animator _animator = null!;

    [TemplateRef]
    public Image ImgBg { get; set; } = null!;

    [TemplateRef]
    public Text TextBuffDesc { get; set; } = null!;

    [TemplateRef]
    public Image ImgExtraResIcon { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupNextBuff { get; set; } = null!;

    [TemplateRef]
    public Text TextNextBuff { get; set; } = null!;

    [TemplateRef]
    public Text TextAniBuffValue { get; set; } = null!;

    public BgLook SprBgNormal { get; set; }

    public BgLook SprBgLocked { get; set; }

    public BgLook SprBgHighLight { get; set; }

    public SDShipLevel.ShipBuff? Buff { get; private set; }

    public bool IsLocked { get; private set; }

    /// <summary>The buff's value grows at the next level.</summary>
    public bool IsHighlight { get; private set; }

    public void SetupView(SDShipLevel.ShipBuff? buff)
    {
        Buff = buff;
        RefreshDisplay();
    }

    public void RefreshDisplay()
    {
        // A level row with fewer buffs leaves this row empty.
        SceneObject.SetActive(Buff is not null);
        if (Buff is not { } buff)
        {
            return;
        }

        IsLocked = buff.IsLocked;
        IsHighlight = buff.CurLvValue < buff.NextLvValue;
        (IsLocked ? SprBgLocked : IsHighlight ? SprBgHighLight : SprBgNormal).ApplyTo(ImgBg);
        TextBuffDesc.Value = buff.CurValueDesc();
        TextBuffDesc.Color = IsLocked ? UiPalette.TextSecondary : UiPalette.TextPrimary;
        var extraRes = buff.LootTarget is not null && !IsLocked;
        ImgExtraResIcon.SceneObject.SetActive(extraRes);
        if (extraRes)
        {
            ImgExtraResIcon.Sprite = SpriteHelper.SpriteRIcon(buff.LootTarget!);
        }

        var showNext = !IsLocked && IsHighlight;
        GoGroupNextBuff.SetActive(showNext);
        TextNextBuff.Value = buff.NextLvValueDesc();
        // Alone, the value takes the row's whole height.
        var desc = TextBuffDesc.RectTransform;
        desc.AnchorMin = new Vector2(0f, showNext ? 0.5f : 0f);
        desc.OffsetMin = new Vector2(desc.OffsetMin.X, showNext ? 0f : -desc.OffsetMax.Y);
    }

    /// <summary>Shows the next value rising over a growing row; the row redraws when it ends.</summary>
    public void PlayUpgradeAni()
    {
        if (!IsHighlight)
        {
            return;
        }

        TextAniBuffValue.Value = TextNextBuff.Value;
        _animator.Play(AniNameUpgrade);
    }

    public void OnAniEventUpgradeFinish() => RefreshDisplay();

    protected override void Awake()
    {
        base.Awake();
        _animator = GetComponent<Animator>()
            ?? throw new InvalidOperationException($"{nameof(UiShipDetailBuffCell)} on '{Name}' has no animator");
        _animator.SetEventHandler(AniEventUpgradeFinish, _ => OnAniEventUpgradeFinish());
    }

    /// <summary>A background of the row: the shape and the colour it is drawn in.</summary>
    public readonly record struct BgLook(Sprite Sprite, Color Color)
    {
        public void ApplyTo(Image image)
        {
            image.Sprite = Sprite;
            image.Color = Color;
        }
    }
}
