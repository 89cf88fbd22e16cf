using Engine.Rendering;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.Kit.Widgets;

/// <summary>
/// A resource's icon and amount (or its rate per second), following a live amount: the text is redrawn when it is
/// enabled and then every half second. Without a unit it shows nothing and never redraws.
/// </summary>
public sealed class UiResAmountView : ZanView
{
    private const float RefreshInterval = 0.5f;

    private PollClock _poll = null!;
    private double _shownValue = double.NaN;
    private bool _shownAsSpeed;

    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextAmount { get; set; } = null!;

    /// <summary>Shows the amount per second over <see cref="Cycle"/> instead of the amount.</summary>
    public bool ShowAsSpeed { get; set; }

    /// <summary>Seconds the amount is earned over, when shown as a rate.</summary>
    public double Cycle { get; set; } = 1;

    /// <summary>The amount shown; a live inventory item follows its changes.</summary>
    public SNU? Unit { get; set; }

    public void SetupView(SNU unit)
    {
        Unit = unit;
        RefreshIcon();
        RefreshText();
    }

    public void RefreshDisplay()
    {
        RefreshIcon();
        RefreshText();
    }

    /// <summary>A resource's own icon; card keys and unknown keys keep the template's.</summary>
    public void RefreshIcon()
    {
        if (Unit is not null && SDR.GetResType(Unit.K) == EResType.Res && SDR.Get(Unit.K) is { } row)
        {
            ImgIcon.Sprite = SpriteHelper.SpriteRIcon(row);
            ImgIcon.Color = Color.White;
        }
    }

    public void RefreshText()
    {
        if (Unit is null || (Unit.V == _shownValue && ShowAsSpeed == _shownAsSpeed))
        {
            return;
        }

        _shownValue = Unit.V;
        _shownAsSpeed = ShowAsSpeed;
        TextAmount.Value = ShowAsSpeed ? Utils.FormatIntAmountSpeed(Unit.V / Cycle) : Utils.FormatIntAmount(Unit.V);
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RefreshInterval);
        // A rate reads "per second" in the player's language.
        ListenLanguageChanged();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshText();
    }

    protected override void Update()
    {
        base.Update();
        if (Unit is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            RefreshText();
        }
    }

    protected override void OnLanguageChanged()
    {
        _shownValue = double.NaN;
        RefreshText();
    }
}
