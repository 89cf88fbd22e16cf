/*
 * Checks the heads-up display against a live game. Science and gem amounts are redrawn by event in
 * the same call, the shop shortcuts, settings dot and prestige button follow a half-second poll,
 * and the level follows the prestige event. Reward events are turned into EventShowFlyingRes
 * flights aimed at the matching counter. The constructor shows the display and clears the recorded
 * statistics, so tests for polled parts step OnePoll frames while those for events read the result
 * directly.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Services;
using ZanKit.Services.Localization;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>The heads-up display follows the game: amounts at once, its buttons and red dot by its poll, and rewards fly to its counters.</summary>
public sealed class HudTests : ViewFixture
{
    // The poll runs every 0.5 s: 30 frames, give or take the frame that refreshes.
    private const int OnePoll = 32;

    private readonly RecordingStatService _stat = new();
    private readonly UiHud _hud;

    public HudTests()
    {
        // The recorder is installed before the display is set up and emptied afterwards, so that
        // entries logged during the start do not count.
        ZanServices.StatService = _stat;
        _hud = Create<UiHud>();
        _hud.SetupView(Game);
        _hud.PlayAni(Infos.EAniName.Show, null);
        Step(2);
        _stat.Calls.Clear();
    }

    [Theory]
    [InlineData("sci", true)]
    [InlineData("hc", true)]
    [InlineData("R1", false)]
    public void ScienceAndGemsAreRedrawnAndLoggedAsTheyChange(string key, bool shown)
    {
        // Both counters are kept because a change to one must leave the other as it was, and R1
        // must touch neither.
        var before = (_hud.TextSci.Value, _hud.TextGem.Value);

        Game.DepositU(new SNU(key, 1_250));

        var amount = Game.GetOrCreateItem(key).V;
        // The expected pair replaces just the half that belongs to the key: for "sci" the first
        // text changes and the second stays at its old value.
        var expected = !shown ? before
            : key == "sci" ? (Utils.FormatIntAmount(amount), before.Item2)
            : (before.Item1, Utils.FormatIntAmount(amount));
        Assert.Equal(expected, (_hud.TextSci.Value, _hud.TextGem.Value));
        Assert.Equal(shown ? [FormattableString.Invariant($"{key}={amount}")] : [], _stat.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShopShortcutsWorkOnlyOnceTheShopIsOpen(bool unlocked)
    {
        var asked = new List<SDShop.EType>();
        Game.AddListener<EventUiGoShop>(e => asked.Add(e.Param));
        Game.IsShopUnlocked = unlocked;
        Step(OnePoll);

        // The taps are sent in the locked case too, where they must bring no shop request.
        Tap("BtnAddSci");
        Tap("BtnAddGem");
        Step();

        Assert.Equal((unlocked, unlocked), (_hud.GoImgAddSci.ActiveSelf, _hud.GoImgAddGem.ActiveSelf));
        Assert.Equal(unlocked ? [SDShop.EType.SCI, SDShop.EType.GEM] : [], asked);
    }

    // A change lands just after a poll: the display shows it at the next poll, not before.
    [Theory]
    [InlineData(OnePoll - 6, false)]
    [InlineData(OnePoll, true)]
    public void APollShowsWhatChangedWithinHalfASecond(int frames, bool shown)
    {
        // Stepping a whole poll first places the changes shortly after a refresh. The next one is
        // then about 30 frames away, so 26 frames are too few and 32 are enough.
        Step(OnePoll);
        Game.IsShopUnlocked = true;
        new GameDeveloper(Game).FinishDailyTimer();
        // The three changes drive three separate parts: the shop shortcuts, the settings dot and
        // the prestige button.
        Prestige.ProgressValue = Prestige.ProgressTotalValue;

        Step(frames);

        Assert.Equal(shown, _hud.GoImgAddSci.ActiveSelf);
        Assert.Equal(shown, UiBadge.DictBadges.ContainsKey(_hud.BtnSetting.Transform));
        Assert.Equal(shown, _hud.GoBtnPrestige.ActiveSelf);
    }

    [Fact]
    public void TheSettingsRedDotGoesOnceTheDailyRewardIsClaimed()
    {
        new GameDeveloper(Game).FinishDailyTimer();
        Step(OnePoll);
        // The badge is fetched while it exists, so that its destruction can be checked as well as
        // its removal from the dictionary.
        var dot = UiBadge.DictBadges[_hud.BtnSetting.Transform];

        // Putting the progress back to 0 means the reward is no longer due, the state a claim
        // leaves behind.
        Game.NextDailyRewardProgress!.Value = 0;
        Step(OnePoll);

        Assert.True(dot.IsDestroyed);
        Assert.False(UiBadge.DictBadges.ContainsKey(_hud.BtnSetting.Transform));
    }

    [Fact]
    public void ThePrestigeButtonShowsWhenEveryQuestIsClaimedAndGoesWithThePrestige()
    {
        Prestige.ProgressValue = Prestige.ProgressTotalValue;
        Step(OnePoll);
        // Read before the command, because the prestige hides the button again; the level then
        // goes from 1 to 2.
        var shown = _hud.GoBtnPrestige.ActiveSelf;

        Game.PostCommand(new CommandPrestige());
        Step(OnePoll);

        Assert.True(shown);
        Assert.False(_hud.GoBtnPrestige.ActiveSelf);
        Assert.Equal(Utils.FormatIntAmount(2), _hud.TextLv.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlaceholderPlanetBeyondTheLastShowsTheMaxLevelGroup(bool beyondTheLast)
    {
        // The highest possible argument selects the placeholder after the last planet; level 3
        // serves as an ordinary one.
        var level = beyondTheLast ? SDPlanet.GetByLevel(int.MaxValue).Level : 3;
        new GameDeveloper(Game).SetPlanetLevel(level);

        // The event is emitted by hand after the level is set, and the display redraws its level
        // in answer to it.
        Game.EmitEvent(new EventDidPrestige());
        Step();

        Assert.Equal(Utils.FormatIntAmount(level), _hud.TextLv.Value);
        Assert.Equal((beyondTheLast, !beyondTheLast), (_hud.GoGroupMaxLv.ActiveSelf, _hud.GoGroupNormalLv.ActiveSelf));
    }

    [Theory]
    [InlineData("hc", "Gem")]
    [InlineData("sci", "Sci")]
    [InlineData("R1", null)]
    [InlineData("mat_01", null)]
    public void ScienceAndGemRewardsFlyToTheirCounters(string key, string? counter)
    {
        var flights = new List<EventShowFlyingRes>();
        Game.AddListener<EventShowFlyingRes>(flights.Add);
        var from = new Vector3(270, 480, 0);

        Game.EmitEvent(new EventUiCollectHudResWithPos(SDR.Get(key)!, from, 40));

        // Resources without a counter on the display must not start a flight, so there is no
        // destination to check.
        if (counter is null)
        {
            Assert.Empty(flights);
            return;
        }

        var flight = Assert.Single(flights);
        var icon = counter == "Gem" ? _hud.ImgGemIcon : _hud.ImgSciIcon;
        Assert.Equal((key, from, 40.0), (flight.Res.Key, flight.SpawnPos, flight.Amount));
        // The destination has to be the icon's own screen point, and the rectangle check confirms
        // that this point lies on the drawn icon.
        Assert.Equal(UiSpace.ScreenPoint(icon.Transform), new Vector2(flight.DestPos.X, flight.DestPos.Y));
        Assert.True(((RectTransform)icon.Transform).WorldRect.Contains(new Vector2(flight.DestPos.X, flight.DestPos.Y)));
    }

    /// <summary>
    /// Show and Hide take effect within one frame, whereas AniHide needs its whole clip and one
    /// frame more.
    /// </summary>
    [Theory]
    [InlineData("Show", 1, true)]
    [InlineData("Hide", 1, false)]
    [InlineData("AniHide", ClipFrames + 1, false)]
    public void TheDisplayIsOnTheScreenWhenShownAndAboveItWhenHidden(string state, int frames, bool onScreen)
    {
        _hud.PlayAni(Enum.Parse<Infos.EAniName>(state), null);
        Step(frames);

        var screenTop = Engine.Screen.Height;
        var graphics = new List<Graphic>();
        _hud.SceneObject.GetComponentsInChildren(graphics);
        foreach (var graphic in graphics)
        {
            var rect = graphic.RectTransform.WorldRect;
            var inside = rect.Y >= 0 && rect.YMax <= screenTop + 0.5f;
            // Shown means each graphic fits between 0 and the top, with 0.5 allowed for rounding;
            // hidden means its lower edge has reached the top, so no part still peeks in.
            Assert.True(onScreen ? inside : rect.Y >= screenTop, $"{graphic.Name} is at {rect.Min}-{rect.Max}");
        }
    }

    [Fact]
    public void ASharePostsThePictureTheLineAndTheLink()
    {
        var sheet = new RecordingShareSheet();
        var previous = ShareSheet.Current;
        // The share sheet is static, so the previous one is put back in the finally block even if
        // the tap throws.
        ShareSheet.Current = sheet;
        try
        {
            Tap("BtnShare");
            Step();
        }
        finally
        {
            ShareSheet.Current = previous;
        }

        var request = Assert.Single(sheet.Requests);
        Assert.Equal(("TEXT_SHARE_CONTENT".L(), BuildSettings.LinkWebSite), (request.Text, request.Url));
        Assert.True(File.Exists(request.FilePath), $"the picture {request.FilePath} is there");
        // The start is logged before the sheet answers and the success after it, so the order of
        // the two entries matters.
        Assert.Equal(["EShareStart", "EShareSucc"], _stat.Calls);
    }

    private PrestigeEntity Prestige => Game.GetPrestige();

    private sealed class RecordingShareSheet : IShareSheet
    {
        public List<ShareRequest> Requests { get; } = [];

        public void Share(ShareRequest request, Action<ShareResult, string>? callback)
        {
            Requests.Add(request);
            // Answers at once with success, which lets the caller's whole share path finish within
            // the tap; the callback may be null.
            callback?.Invoke(ShareResult.Shared, "mail");
        }
    }
}
