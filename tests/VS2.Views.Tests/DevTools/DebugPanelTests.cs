/*
 * Opens the developer panel over a running game as a logged-in tester and checks its effect on the
 * game, on static flags and on stored files and preferences. Most tests follow one path: prepare
 * the state, call Open, choose a tab, tap a control by its object name, then read the state back.
 * The panel's flags and console are static members of DebugPanel, so they can be set before a
 * panel exists. Messages to the tester are read from the toasts by Toasts.
 */
using Engine.Hosting;
using Engine.Platform;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui.Widgets;
using VS2.DevTools;
using VS2.Feature.Card;
using VS2.GameServices.Backend;
using VS2.Views.UiViews.Common;
using ZanKit.Services;
using ZanKit.Services.HotAssets;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;
using ZanKit.Services.ZanConfig;

namespace VS2.Views.Tests.DevTools;

/// <summary>The developer panel over a running game: who opens it, and what its rows, switches and buttons change.</summary>
public sealed class DebugPanelTests : ViewFixture
{
    private readonly PlayFabLoginService _login = new();

    public DebugPanelTests()
    {
        // DebugPanel.Popup returns null unless the logged-in player is a tester, so this comes
        // before a test opens the panel. Tests of the refusal override it.
        _login.Player.IsTester = true;
        ZanServices.LoginService = _login;
    }

    /// <summary>
    /// Pairs a button's object name with a check on the game. The check is a function because the
    /// static data has no game to look at, and the timer must be read after the tap.
    /// </summary>
    public static TheoryData<string, Func<VS2.Feature.Context.Game, bool>> TimerButtons => new()
    {
        { "BtnDailyTimeReset", game => game.NextDailyRewardProgress!.IsFinished },
        { "HandleBtnResetShopCards", game => game.ShopCardAutoRefreshCd!.IsFinished },
        { "HandleBtnResetFreeBox", game => game.ShopBoxFreeProgress!.IsFinished },
    };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyATesterOpensThePanelAndGetsTheDeveloperScenes(bool tester)
    {
        _login.Player.IsTester = tester;

        var panel = DebugPanel.Popup(Game);
        Step();

        Assert.Equal(tester, panel is not null);
        Assert.Equal(tester ? 1 : 0, Scene.PopOuts.OfType<DebugPanel>().Count());
        // The developer scenes are registered as a side effect of opening the panel, so a refused
        // player must not find them either.
        Assert.Equal(tester, SceneManager.IsRegistered(ArchiveSelectScene.SceneName));
    }

    [Fact]
    public void OpeningItAgainKeepsTheOnePanel()
    {
        var first = DebugPanel.Popup(Game);
        Step();

        Assert.Same(first, DebugPanel.Popup(Game));
        Assert.Single(Scene.PopOuts.OfType<DebugPanel>());
    }

    [Fact]
    public void NoOneLoggedInIsNoTester()
    {
        ZanServices.LoginService = null;

        Assert.Null(DebugPanel.Popup(Game));
    }

    /// <summary>
    /// The factor of ten has a floor: 0.3 goes up to 10 and not 3, and 5 goes down to 1 and not
    /// 0.5. The other two rows are plain scaling, 5 to 50 and 100 to 10.
    /// </summary>
    [Theory]
    [InlineData(0.3, "BtnAdd", 10.0)]
    [InlineData(5.0, "BtnAdd", 50.0)]
    [InlineData(100.0, "BtnSub", 10.0)]
    [InlineData(5.0, "BtnSub", 1.0)]
    public void AResourceRowScalesItsHoldingTenfoldAndShowsTheNewAmount(double before, string button, double after)
    {
        Game.GetOrCreateItem("sci").V = before;
        Open();
        var cell = Find("Res sci").GetComponent<DebugRListCell>()!;

        Tap(button == "BtnAdd" ? cell.BtnAdd : cell.BtnSub);

        Assert.Equal(after, Game.GetOrCreateItem("sci").V, 6);
        Assert.Equal(VS2.Common.Utils.FormatIntAmount(after), cell.TextAmount.Value);
    }

    /// <summary>
    /// Halving rounds up, so 7 gives 4 and 1 stays 1. Doubling would leave 0 at 0, so that case
    /// must give 1 instead.
    /// </summary>
    [Theory]
    [InlineData(0, "BtnAdd", 1)]
    [InlineData(6, "BtnAdd", 12)]
    [InlineData(1, "BtnSub", 1)]
    [InlineData(7, "BtnSub", 4)]
    public void ASpeciesRowDoublesOrHalvesItsCopies(int before, string button, int after)
    {
        var card = Game.GetCards()[0];
        // For 0 no gain is posted, and the card is used as the new game has it.
        if (before > 0)
        {
            Game.PostCommand(new CommandCardGainNew(card.Sd, before));
        }

        Open();
        Tap("TabSpecies");
        var cell = Find("Card " + card.Sd.Key).GetComponent<DebugCardListCell>()!;

        Tap(button == "BtnAdd" ? cell.BtnAdd : cell.BtnSub);

        Assert.Equal((after, after.ToString(System.Globalization.CultureInfo.InvariantCulture)), (card.CurCopies, cell.TextAmount.Value));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OpeningThePanelShowsTheSwitchesAsTheyAreAndChangesNone(bool on)
    {
        DebugPanel.ShowSkipBoxAniButton = on;
        DebugPanel.AutoCompleteAd = on;
        Engine.Application.TargetFrameRate = on ? 30 : 60;
        if (on)
        {
            // Calls the switch's own handler, which creates the console before there is a panel.
            // With the switch off nothing is called, so that GoLogPanel stays null.
            DebugPanel.OnTglLogPanelValueChanged(true);
        }

        var panel = Open();

        Assert.Equal([on, on, on, on], new[] { panel.TglLogPanel.IsOn, panel.TglSkipBoxAni.IsOn, panel.TglAutoCompleteAd.IsOn, panel.TglPowerSaving.IsOn });
        // Filling in the switches could itself raise their change handlers, so the state behind
        // them is read again after the panel has opened.
        Assert.Equal((on, on, on ? 30 : 60, on), (DebugPanel.ShowSkipBoxAniButton, DebugPanel.AutoCompleteAd, Engine.Application.TargetFrameRate, DebugPanel.GoLogPanel is not null));
    }

    [Fact]
    public void TheSwitchesSetTheFlagsTheConsoleAndTheFrameRateButNotTheStoredBatterySetting()
    {
        Engine.Application.TargetFrameRate = 60;
        Open();
        Tap("TabGame");

        Tap("TglSkipBoxAni");
        Tap("TglAutoCompleteAd");
        Tap("TglPowerSaving");
        Tap("TglLogPanel");

        Assert.Equal((true, true, 30), (DebugPanel.ShowSkipBoxAniButton, DebugPanel.AutoCompleteAd, Engine.Application.TargetFrameRate));
        Assert.True(DebugPanel.GoLogPanel is { ActiveSelf: true });
        // Power saving here alters the running frame rate alone; writing the preference would
        // change the player's own setting.
        Assert.False(Preferences.HasKey(VS2.Shell.App.KeyBatterySaving));

        Tap("TglPowerSaving");
        Assert.Equal(60, Engine.Application.TargetFrameRate);
    }

    [Theory]
    [MemberData(nameof(TimerButtons))]
    public void ATimerButtonFinishesItsTimer(string button, Func<VS2.Feature.Context.Game, bool> finished)
    {
        Open();
        Tap("TabGame");

        Tap(button);

        Assert.True(finished(Game));
    }

    [Fact]
    public void ThePurchaseResetsOfferTheBeginnerPackAgainAndBringTheAdsBack()
    {
        var ads = new ZanKit.Services.Ads.DummyAdService();
        ZanServices.AdService = ads;
        // The values are set to the opposite of what the resets must leave, so a button that does
        // nothing fails the test.
        Game.BoughtBeginnerPack = true;
        Game.BeginPackLeftTime.Value = 0.5;
        Game.OwnedRemoveAd = true;
        Open();
        Tap("TabGame");

        Tap("HandleBtnRestIapBeginnerPack");
        Tap("HandleBtnResetRemoveAd");

        Assert.Equal((false, 0.0, false, true), (Game.BoughtBeginnerPack, Game.BeginPackLeftTime.Value, Game.OwnedRemoveAd, ads.EnableLoadAd));
    }

    [Fact]
    public void TheReviewTestGoesThroughTheLevelsOneToTwentyAndStartsAgain()
    {
        // The level tried is visible to the test only in the log, so the log is replaced before
        // the first press.
        var log = new RecordingLog();
        ZanServices.LogService = log;
        Open();
        Tap("TabGame");

        for (var press = 0; press < 22; press++)
        {
            Tap("HandleBtnTryPopReview");
        }

        const string prefix = "===>>> HandleBtnTryPopReview() with lv:";
        var levels = log.Entries.Where(e => e.Text.StartsWith(prefix, StringComparison.Ordinal)).Select(e => int.Parse(e.Text[prefix.Length..], System.Globalization.CultureInfo.InvariantCulture));
        // The 21st press logs 21 and tries level 1, so the 22nd tries level 2.
        Assert.Equal([.. Enumerable.Range(1, 21), 2], levels);
    }

    [Fact]
    public void ExportCopiesTheSaveAsJsonAndSaysSo()
    {
        // An in-memory clipboard keeps the test off the machine's own.
        Clipboard.Current = new MemoryClipboard();
        Game.GetOrCreateItem("sci").V = 1234;
        Open();
        Tap("TabSaves");

        Tap("HandleBtnArchiveExport");
        Step();

        var saved = System.Text.Json.Nodes.JsonNode.Parse(Clipboard.Current.GetText())!.AsObject();
        // The save holds the inventory as an array of objects, with the item's key in "k" and its
        // amount in "v". The amount is compared as a number, so its notation in the JSON does not
        // matter.
        Assert.Contains(saved["ary_ivt"]!.AsArray(), item => (string?)item!["k"] == "sci" && (double)item["v"]! == 1234);
        Assert.Equal(["TEXT_COPIED".L()], Toasts());
    }

    [Theory]
    [InlineData(false, "DEV_NO_CONFIG_CACHE")]
    [InlineData(true, "DEV_CONFIG_CACHE_CLEARED")]
    public void ClearingTheConfigCacheDeletesTheFileAndSaysWhetherThereWasOne(bool cached, string said)
    {
        // Has to be the path the config service uses, or the button would find no file and the
        // cached case would fail on its toast.
        var path = Path.Combine(Engine.Application.DataPath, ZanConfigService.ConfigFileName);
        if (cached)
        {
            File.WriteAllText(path, "{}");
        }

        Open();
        Tap("TabSaves");
        Tap("HandleBtnClearConfigCache");
        Step();

        Assert.False(File.Exists(path));
        Assert.Equal([said.L()], Toasts());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClearingTheDataVersionForgetsItAndSaysWhichItWas(bool stored)
    {
        if (stored)
        {
            Preferences.SetInt(DebugPanel.Key_DataVer, 23030207);
        }

        Open();
        Tap("TabSaves");
        Tap("HandleBtnClearDataVersionCache");
        Step();

        Assert.False(Preferences.HasKey(DebugPanel.Key_DataVer));
        // The toast must repeat the version that was stored, so the panel has to read it before
        // deleting the key.
        Assert.Equal([stored ? VS2.Common.Utils.SafeFormat("FORMAT_DEV_DATA_VERSION_CLEARED".L(), 23030207) : "DEV_NO_DATA_VERSION".L()], Toasts());
    }

    [Fact]
    public void TheCountdownShowsTheTimeLeftToTheDailyReward()
    {
        var panel = Open();
        Tap("TabGame");
        Step();

        // The time left is rounded up, so 12.3 shows as 13 and zero appears only when the time has
        // run out.
        Assert.Equal(VS2.Common.Utils.FormatCd(Math.Ceiling(Game.NextDailyRewardProgress!.LeftValue)), panel.TextDailyCd.Value);
        Assert.Equal("1", panel.TextRegionLv.Value);
        Assert.Equal(VS2.Infos.SDPlanet.All().Count, panel.DdLevels.Options.Count);
        // Options count from zero and levels from one, so level 1 is option 0.
        Assert.Equal(0, panel.DdLevels.Value);
    }

    [Theory]
    [InlineData("TabResources")]
    [InlineData("TabSpecies")]
    [InlineData("TabGame")]
    [InlineData("TabSaves")]
    public void EveryPageFitsItsTextsInEveryLanguage(string tab) => AssertTextsFitInEveryLanguage(() =>
    {
        var panel = Open();
        Tap(tab);
        return panel;
    });

    [Fact]
    public void ClosedItLeavesNothingBehind()
    {
        var panel = Open();

        AssertClosedLeavingNothingBehind(panel, () => Tap("Close"));
    }

    /// <summary>
    /// The null-forgiving mark relies on the tester login from the constructor. Stepping until the
    /// panel has settled comes before a tap, so that the controls are in their final places.
    /// </summary>
    private DebugPanel Open()
    {
        var panel = DebugPanel.Popup(Game)!;
        StepUntilSettled(panel.SceneObject);
        return panel;
    }

    private static List<string> Toasts()
    {
        var found = new List<UiToast>();
        foreach (var root in EngineLoop.Current.Roots)
        {
            root.GetComponentsInChildren(found);
        }

        // A destroyed toast can still turn up in the search, so it is filtered out and does not
        // count as a message.
        return found.Where(t => !t.IsDestroyed).Select(t => t.TextInfo.Value).ToList();
    }
}
