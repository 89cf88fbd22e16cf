using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Motion;
using Engine.Scheduling;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.Views.UiViews.Rewards;

/// <summary>
/// One reward of the reveal: laid face down, turned over by its clip, its amount counted up from 1 once the face
/// shows. A card obtained by this very reward carries the New badge; a 3-star card sparkles as it turns.
/// </summary>
public sealed partial class UiClaimRewardSummaryCell : ZanView
{
    /// <summary>Half of one pulse of the amount.</summary>
    public const float NumScaleDur = 0.0833f;

    /// <summary>How much faster than authored the pulses play.</summary>
    public const float NumAniSpeedScale = 1.5f;

    public const string EventTryShowParticle = nameof(OnAniEventTryShowParticle);
    public const string EventPlayScrollingNumber = nameof(PlayScrollingNumber);

    private static readonly Vector2 BadgeNewAnchor = Vector2.One;
    private static readonly Vector3 PulseScale = new(1.2f, 1.2f, 1f);

    private SNU _snu = new("", 0);
    private Game? _game;
    private double _amount;
    private double _showAmount;
    private Routine? _scrolling;
    private TweenHandle _pulse;

    /// <summary>The states of the cell's clips, played by name.</summary>
    public enum EAniName
    {
        Hide = 0,
        AniShowBg = 1,
        ShowBg = 2,
        AniShowFg = 3,
        Show = 4,
    }

    [TemplateRef]
    public Animator Animator { get; set; } = null!;

    [TemplateRef]
    public UiClaimRewardCardForeground UiCardInfo { get; set; } = null!;

    [TemplateRef]
    public Text TextAmount { get; set; } = null!;

    /// <summary>The sparkles of a 3-star card; their animator plays AniShow.</summary>
    [TemplateRef]
    public Animator Particle { get; set; } = null!;

    public SNU Reward => _snu;

    public bool IsCard { get; private set; }

    /// <summary>The player's card of a card reward; none for a resource.</summary>
    public CardEntity? CardInfo { get; private set; }

    public bool IsAmountChanging { get; private set; }

    /// <summary>The amount the count-up shows now.</summary>
    public double ShowAmount => _showAmount;

    public void SetupView(Game game, SNU snu)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(snu);
        _game = game;
        _snu = snu;
        _amount = snu.V;
        IsCard = SDR.GetResType(snu.K) == EResType.Card;
        CardInfo = IsCard ? game.GetCard(snu.K) : null;
        UiCardInfo.SetupView(snu.K, true);
        TextAmount.Value = "+" + Utils.FormatIntAmount(_amount);
    }

    /// <summary>Plays the state; turning face up also decides the New badge.</summary>
    public void PlayAni(EAniName aniName)
    {
        Animator.Play(aniName.ToString());
        if (aniName == EAniName.AniShowFg)
        {
            RefreshNewBadge();
        }
    }

    public void SetAniSpeed(float speed) => Animator.Speed = speed;

    /// <summary>Counts the amount up from 1 in about ten steps, pulsing the text at each whole number it passes.</summary>
    public void PlayScrollingNumber()
    {
        TextAmount.Value = "";
        if (_scrolling is not null)
        {
            StopRoutine(_scrolling);
        }

        _scrolling = StartRoutine(ScrollNumber());
    }

    /// <summary>The sparkles of a 3-star card; a clip calls it as the card turns.</summary>
    public void OnAniEventTryShowParticle()
    {
        if (IsCard && SDCard.Get(_snu.K) is { Star: SDCard.Star3 })
        {
            Particle.Play(nameof(Infos.EAniName.AniShow));
        }
    }

    /// <summary>The steps of a count-up to <paramref name="amount"/>: at least 1, about a tenth of the way each.</summary>
    public static double StepOf(double amount) => Math.Max(1, (amount - 1) / 10);

    protected override void Awake()
    {
        base.Awake();
        Animator.SetEventHandler(EventTryShowParticle, _ => OnAniEventTryShowParticle());
        Animator.SetEventHandler(EventPlayScrollingNumber, _ => PlayScrollingNumber());
    }

    // The card came with this reward when its copies are exactly this reward's, at level 1.
    private void RefreshNewBadge()
    {
        if (CardInfo is { Level: 1 } card && card.CurCopies == (int)_amount)
        {
            UiBadge.AddBadgeNew(UiCardInfo.TransBadgeNew, BadgeNewAnchor);
        }
        else
        {
            UiBadge.RemoveBadge(UiCardInfo.TransBadgeNew, true);
        }
    }

    private IEnumerator ScrollNumber()
    {
        IsAmountChanging = true;
        _showAmount = 1;
        var step = StepOf(_amount);
        WriteAmount();
        if (Log.IsEnabled(Level.Info))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "--->>> PlayScrollingNumber: IsAmountChanging {0}  ShowAmount:{1}    Amount:{2}", IsAmountChanging, _showAmount, _amount));
        }

        var shown = Math.Round(_showAmount, MidpointRounding.ToEven);
        while (IsAmountChanging && _showAmount < _amount)
        {
            yield return Wait.Seconds(NumScaleDur * 2 / NumAniSpeedScale);
            _showAmount = Math.Min(_amount, _showAmount + step);
            var now = Math.Round(_showAmount, MidpointRounding.ToEven);
            if (now != shown)
            {
                shown = now;
                WriteAmount();
                Pulse();
            }

            if (Log.IsEnabled(Level.Info))
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "--->>> ScrollingNumber: IsAmountChanging {0}  ShowAmount:{1}    Amount:{2}", IsAmountChanging, _showAmount, _amount));
            }
        }

        IsAmountChanging = false;
        if (Log.IsEnabled(Level.Info))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "--->>> ScrollingNumber Finish: IsAmountChanging {0}", IsAmountChanging));
        }
    }

    // Swells the amount as it changes.
    private void Pulse()
    {
        var text = TextAmount.Transform;
        _pulse.Kill();
        text.LocalScale = Vector3.One;
        _pulse = Tweens.Sequence()
            .Append(text.ScaleTo(PulseScale, NumScaleDur))
            .Append(text.ScaleTo(Vector3.One, NumScaleDur))
            .SetTimeScale(NumAniSpeedScale)
            .SetLink(this)
            .Handle;
    }

    private void WriteAmount() => TextAmount.Value = "+" + Utils.FormatIntAmount(Math.Max(1, _showAmount));
}
