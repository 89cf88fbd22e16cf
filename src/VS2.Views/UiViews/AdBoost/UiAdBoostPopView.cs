/*
 * Shows the stored boost time and lets the player add to it by watching an ad. SetupView takes the
 * game, writes the texts and the progress and cuts the bar; Update then refreshes the progress at
 * each poll tick. RefreshTexts has to run before RefreshProgress, since it prepares the two
 * captions the latter chooses from. A tap goes to RewardedAdOffer, and its reward is a command
 * posted to the game, so the view only reads the time and shows the gain at a later refresh.
 */
using System.Globalization;
using System.Text;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.AdBoost;
using VS2.Feature.Context;
using VS2.GameServices;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Ads;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.Views.UiViews.AdBoost;

/// <summary>
/// The production boost: its multiplier and what the ships add to it, the stored time as a bar cut into one
/// segment per ad, and the watch-ad button, which turns into "full" once another ad would not fit.
/// </summary>
public sealed partial class UiAdBoostPopView : UiBasePopView
{
    private const float Interval = 1f;

    /// <summary>
    /// Kept for the life of the pop-up, because it remembers whether a tap is still under way.
    /// </summary>
    private readonly RewardedAdOffer _ad = new(GameStat.EAdPlacement.AdBoost);
    private readonly StringBuilder _shipBuff = new();
    private PollClock _poll = null!;
    private Game? _game;
    private long _shownSeconds = -1;

    [TemplateRef] public Text TextShipBuff { get; set; } = null!;

    [TemplateRef] public Text TextBoostValue { get; set; } = null!;

    [TemplateRef] public Text TextLeftTime { get; set; } = null!;

    [TemplateRef] public UiGlowProgressBar ProgressBar { get; set; } = null!;

    [TemplateRef] public RectTransform SeparatorLayout { get; set; } = null!;

    [TemplateRef] public SceneObject SeparatorTemplate { get; set; } = null!;

    [TemplateRef] public Text TextAddHours { get; set; } = null!;

    [TemplateRef] public Button BtnWatchAd { get; set; } = null!;

    public string StrBtnAddHours { get; private set; } = "";

    public string StrBtnIsMax { get; private set; } = "";

    /// <summary>The separators laid over the bar, one fewer than its segments.</summary>
    public int SeparatorCount { get; private set; }

    /// <summary>
    /// Meant for one call per view: SetupSeparator adds clones without removing earlier ones. A
    /// null game throws before anything is written.
    /// </summary>
    public void SetupView(Game game)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        TextBoostValue.Value = game.StrAdBoostValue;
        RefreshTexts(game);
        RefreshProgress(game);
        SetupSeparator();
        ListenLanguageChanged();
    }

    public void HandleBtnWatchAd()
    {
        if (_game is not { } game)
        {
            return;
        }

        // No separate Rewarded step is given, so Grant runs for a video as well as for the
        // shortcuts. The indicator goes down as soon as the reward is reported, not only at the
        // close.
        _ad.Watch(game, new RewardedAdSteps
        {
            Grant = () => game.PostCommand(new CommandAdBoostWatchAdSuccess()),
            HideIndicatorOnReward = true,
            ClickSound = false,
        });
    }

    /// <summary>Segments of the bar: one per ad that fits in the store; none for tuning that gives no whole segment.</summary>
    public static int Segments(int maxHours, int hoursPerAd) => hoursPerAd > 0 ? maxHours / hoursPerAd : 0;

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(Interval);
        // The pattern stays hidden; SetupSeparator switches on each clone.
        SeparatorTemplate.SetActive(false);
        BtnWatchAd.OnClick.AddListener(HandleBtnWatchAd);
    }

    protected override void Update()
    {
        base.Update();
        if (_poll.Tick(Engine.Time.DeltaTime) && _game is not null)
        {
            RefreshProgress(_game);
        }
    }

    /// <summary>
    /// The captions are rebuilt first, then the progress puts the right one on the button. The
    /// reset second makes the time text be written again too.
    /// </summary>
    protected override void OnLanguageChanged()
    {
        _shownSeconds = -1;
        if (_game is not null)
        {
            RefreshTexts(_game);
            RefreshProgress(_game);
        }
    }

    /// <summary>
    /// Builds the captions and one entry per modifier whose key names a ship of the game; other
    /// keys add no text.
    /// </summary>
    private void RefreshTexts(Game game)
    {
        StrBtnAddHours = Utils.SafeFormat("FORMAT_AD_BOOST_ADD_HOURS".L(), Global.AD_BOOST_REWARD_HOURS_PER_AD);
        StrBtnIsMax = "TEXT_AD_BOOST_IS_MAX".L();
        _shipBuff.Clear();
        foreach (var (key, value) in game.AdBoostValue.Modifiers)
        {
            if (game.GetShip(key.ToString() ?? "") is { } ship)
            {
                // One decimal with a point in every language: 1.26 is shown as 1.3.
                _shipBuff.Append(Utils.SafeFormat("FORMAT_AD_BOOST_BUFF_FROM_SHIP".L(), ship.Sd.Name, value.ToString("0.0", CultureInfo.InvariantCulture)));
            }
        }

        TextShipBuff.SceneObject.SetActive(game.AdBoostValue.Modifiers.Count > 0);
        // Drops the line breaks at the end, so the last entry leaves no empty line.
        TextShipBuff.Value = _shipBuff.ToString().TrimEnd('\n');
    }

    private void RefreshProgress(Game game)
    {
        var left = game.AdBoostLeftTime;
        TextLeftTime.SceneObject.SetActive(left > 0);
        // With no time left the text is hidden and keeps its old value; it is rewritten when the
        // whole second differs from the last one shown.
        if (left > 0 && (long)left != _shownSeconds)
        {
            _shownSeconds = (long)left;
            TextLeftTime.Value = Utils.FormatCd(left);
        }

        // The bar shows what remains of the percentage: 0.25 gives a bar of 0.75.
        ProgressBar.Progress = 1f - game.AdBoostTimeProgress.Percentage;
        var full = game.IsAdBoostFull();
        // Both conditions are checked again at each tick, so the button follows a video becoming
        // ready as well as the store filling up.
        _ad.RefreshButton(BtnWatchAd, game, !full);
        TextAddHours.Value = full ? StrBtnIsMax : StrBtnAddHours;
    }

    // Cuts the bar into one segment per ad; tuning that divides by nothing or gives one segment leaves it whole.
    private void SetupSeparator()
    {
        var segments = Segments(Global.AD_BOOST_MAX_HOURS, Global.AD_BOOST_REWARD_HOURS_PER_AD);
        // Zero comes from hours per ad of zero or less, or from an ad worth more than the whole
        // store, as 3 / 4 gives 0. SeparatorCount then stays 0.
        if (segments < 1)
        {
            Log.Warning($"The boost's tuning gives no segment ({Global.AD_BOOST_MAX_HOURS} h at most, {Global.AD_BOOST_REWARD_HOURS_PER_AD} h per ad)");
            return;
        }

        var width = (int)SeparatorLayout.Rect.Width;
        // Whole-number division; the last segment takes the rest. A width of 700 in 6 segments
        // gives steps of 116, so the last cut is at 580 and the last segment is 120 wide.
        var step = width / segments;
        // Starts at 1 because the bar's left edge needs no cut; a single segment therefore gets no
        // separator.
        for (var i = 1; i < segments; i++)
        {
            var separator = Engine.Ui.Templates.ObjectCloner.Clone(SeparatorTemplate, SeparatorLayout.SceneObject);
            separator.SetActive(true);
            ((RectTransform)separator.Transform).AnchoredPosition = new System.Numerics.Vector2(step * i - 3, 0);
        }

        SeparatorCount = segments - 1;
    }
}
