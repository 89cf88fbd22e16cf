/*
 * Drives the settings popup: Popup creates the view, gives it the game and shows it on the current
 * scene. Awake attaches the button handlers and writes the player id, Start reads the stored
 * debugger flag and decides whether the debug button shows, and Update polls for the daily reward
 * dot. The actions that need the game check for it first and do nothing without one. The about and
 * copy handlers also feed TryMathKey, which tracks progress through a fixed tap order.
 */
using System.Numerics;
using Engine.Storage;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Daily;
using ZanKit.Services;
using ZanKit.Services.IAP;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Settings;

/// <summary>
/// The player's options and information: music, sound and battery saving, the language, the daily calendar (with a
/// red dot while a reward waits), the feedback mail, about, the player id to copy, and the developer panel for
/// testers. Eight taps on about and copy-id in a fixed order set the debugger preference; nothing reads it to open
/// anything.
/// </summary>
public sealed partial class UiSettingPopView : UiBasePopView
{
    public const string KeyDebugger = "__key__debugger__";
    public const string NoPlayerId = "null";
    public const int KeyAbout = 0;
    public const int KeyCopyId = 1;
    private const float Interval = 0.5f;

    public static readonly Vector2 RedDotAnchor = new(0.85f, 1.0f);

    /// <summary>
    /// The expected taps in order, as KeyAbout (0) and KeyCopyId (1).
    /// </summary>
    internal static readonly int[] AryDebugKey = [0, 1, 1, 0, 1, 0, 0, 1];

    private PollClock _poll = null!;
    private Game? _game;
    private int _keyIndex;
    /// <summary>
    /// Copy of the stored preference, read in Start and set when the code is completed; while it is
    /// true, further taps are not counted.
    /// </summary>
    private bool _isDebugger;

    [TemplateRef] public Button BtnLanguage { get; set; } = null!;

    [TemplateRef] public Button BtnDaily { get; set; } = null!;

    [TemplateRef] public Button BtnRestore { get; set; } = null!;

    [TemplateRef] public Button BtnFeedback { get; set; } = null!;

    [TemplateRef] public Button BtnAbout { get; set; } = null!;

    [TemplateRef] public Button BtnDebug { get; set; } = null!;

    [TemplateRef] public Text TextVerInfo { get; set; } = null!;

    [TemplateRef] public Button BtnCopyPlayerId { get; set; } = null!;

    public bool IsDebugger => _isDebugger;

    /// <summary>Pops the settings out on the current scene for <paramref name="game"/>.</summary>
    public static UiSettingPopView Popup(Game game)
    {
        // The game is set before the view is shown. With no current scene the view is still
        // returned, but not popped out.
        var view = CreateInstance<UiSettingPopView>();
        view.SetupView(game);
        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }

    public void SetupView(Game game) => _game = game ?? throw new ArgumentNullException(nameof(game));

    /// <summary>One tap of the hidden code: a wrong key starts again, and counts as the code's first step either way.</summary>
    public void TryMathKey(int key)
    {
        if (_isDebugger)
        {
            return;
        }

        // The length test comes first so the array is not read past its end. Example: about, copy,
        // about. The first two bring the index to 2, where 1 is expected; the third tap resets it
        // to 0 and the increment below makes it 1, so that tap already opens a new attempt.
        if (_keyIndex >= AryDebugKey.Length || AryDebugKey[_keyIndex] != key)
        {
            _keyIndex = 0;
        }

        _keyIndex++;
        if (_keyIndex == AryDebugKey.Length)
        {
            _isDebugger = true;
            Preferences.SetInt(KeyDebugger, 1);
            BtnDebug.SceneObject.SetActive(false);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _poll = PollEvery(Interval);
        // Built by the template but hidden here; its handler is still attached below.
        BtnRestore.SceneObject.SetActive(false);
        BtnLanguage.OnClick.AddListener(OnBtnLanguage);
        BtnDaily.OnClick.AddListener(OnBtnDaily);
        BtnRestore.OnClick.AddListener(OnBtnRestore);
        BtnFeedback.OnClick.AddListener(OnBtnFeedback);
        BtnAbout.OnClick.AddListener(OnBtnAbout);
        BtnDebug.OnClick.AddListener(OnbtnDebug);
        BtnCopyPlayerId.OnClick.AddListener(HandleBtnCopyPlayerId);
        // Despite its name, this text shows the player id, or the word "null" when there is none.
        // It is written once and does not follow a later login.
        TextVerInfo.Value = string.IsNullOrWhiteSpace(PlayerId) ? NoPlayerId : PlayerId!;
    }

    protected override void Start()
    {
        base.Start();
        _isDebugger = Preferences.GetInt(KeyDebugger) == 1;
        // Visibility depends on the tester check alone, not on the debugger preference read above.
        BtnDebug.SceneObject.SetActive(DebugPanel.IsTester);
    }

    protected override void Update()
    {
        base.Update();
        // Tick stands first so that the clock advances even while no game is set.
        if (_poll.Tick(Engine.Time.DeltaTime) && _game is not null)
        {
            RefreshDailyDot(_game);
        }
    }

    private static string? PlayerId => ZanServices.LoginService?.Player?.PlayerId;

    private static void OnBtnLanguage()
    {
        var languages = CreateInstance<UiLanguageListPopView>();
        languages.SetupView();
        ZanScene.CurrentScene?.PopOutView(languages);
    }

    private static void OnBtnFeedback()
    {
        if (!FeedbackMail.Open())
        {
            // When no mail could be opened, the player gets the support address to write to
            // instead.
            UiToast.Show(Utils.SafeFormat("FORMAT_DESC_CONTACT".L(), Utils.SupportMail));
        }
    }

    private void RefreshDailyDot(Game game)
    {
        // Runs twice a second without remembering the last result, so the same add or remove call
        // repeats while nothing changes. A reward claimed in the calendar clears the dot at the
        // next poll.
        if (game.CanClaimDailyReward())
        {
            UiBadge.AddBadgeRedDot(BtnDaily.Transform, RedDotAnchor);
        }
        else
        {
            UiBadge.RemoveBadge(BtnDaily.Transform, immediate: true);
        }
    }

    private void OnBtnDaily()
    {
        if (_game is not null)
        {
            ZanScene.CurrentScene?.PopOutView(UiDailyRewardPopupView.Create(_game));
        }
    }

    private void OnBtnAbout()
    {
        ZanScene.CurrentScene?.PopOutView(CreateInstance<UiAboutPopupView>());
        TryMathKey(KeyAbout);
    }

    private void HandleBtnCopyPlayerId()
    {
        // Checks the id itself, not the label, so the "null" placeholder is never copied. Without
        // an id the tap does not count for the code either.
        if (string.IsNullOrWhiteSpace(PlayerId))
        {
            return;
        }

        Utils.SetClipBoard(PlayerId);
        UiToast.Show("TEXT_COPIED".L());
        TryMathKey(KeyCopyId);
    }

    private void OnbtnDebug()
    {
        if (_game is not null)
        {
            DebugPanel.Popup(_game);
        }
    }

    private void OnBtnRestore()
    {
        if (ZanServices.IapService is not { } store || _game is not { } game)
        {
            return;
        }

        // Shown before the request and hidden in both callbacks, so neither success nor failure
        // leaves it on screen.
        UiIndicator.Show();
        store.RestoreIaps(
            products =>
            {
                UiIndicator.Hide();
                // Uses the local game captured above, which is known not to be null, and posts the
                // restored products as a command for the game to handle.
                game.PostCommand(new CommandRestorePurchases(products));
            },
            _ => UiIndicator.Hide());
    }
}
