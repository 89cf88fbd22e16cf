using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Components;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>In a region's list while the region sleeps: how much of its unlock resource has been gathered, of how much.</summary>
public sealed partial class UiFactoryUnlockProgress : ZanView
{
    private const float RedrawInterval = 1f;

    private PollClock _poll = null!;
    private Game? _game;
    private double _shownValue = double.NaN;
    private double _shownTotal = double.NaN;

    [TemplateRef] public UiGlowProgressBar ProgressBar { get; set; } = null!;

    [TemplateRef] public Text TextUnlockProgress { get; set; } = null!;

    [TemplateRef] public Image ImgUnlockResIcon { get; set; } = null!;

    public SDFactory? Factory { get; private set; }

    /// <summary>The share of a progress to show: a goal of nothing is reached, never a division by zero.</summary>
    public static float ShownRatio(Progress progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        return progress.TotalValue > 0 ? Math.Clamp((float)(progress.Value / progress.TotalValue), 0f, 1f) : 1f;
    }

    public void SetupView(Game game, SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(factory);
        _game = game;
        Factory = factory;
        if (SDR.Get(factory.UnlockCon.K) is { } row)
        {
            ImgUnlockResIcon.Sprite = SpriteHelper.SpriteRIcon(row);
        }

        Redraw();
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(RedrawInterval);
    }

    protected override void Update()
    {
        base.Update();
        if (_game is not null && _poll.Tick(Engine.Time.DeltaTime))
        {
            Redraw();
        }
    }

    private void Redraw()
    {
        // Read afresh: a loaded save makes new timers, and the one taken at set-up would stand still.
        if (_game is null || Factory is null || _game.GetFactoryActiveProgress(Factory) is not { } progress)
        {
            return;
        }

        ProgressBar.Progress = ShownRatio(progress);
        if (progress.Value == _shownValue && progress.TotalValue == _shownTotal)
        {
            return;
        }

        _shownValue = progress.Value;
        _shownTotal = progress.TotalValue;
        TextUnlockProgress.Value = string.Concat(Utils.FormatIntAmount(progress.Value), "/", Utils.FormatIntAmount(progress.TotalValue));
    }
}
