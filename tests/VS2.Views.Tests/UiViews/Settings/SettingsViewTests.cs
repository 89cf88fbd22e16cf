/*
 * Opens the settings and their sub-views in a headless scene, taps buttons by name and checks what
 * reaches the language, preferences, clipboard, link recorder and frame cap. PopOutSettings is the
 * usual start: it sets the view up, shows it and waits until it stands still. State that decides
 * how the view opens, such as the player id or tester flag, is set before that call. The restart
 * test instead builds two fixtures of its own, one after the other, over the same preference file.
 */
using Engine.Storage;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Settings;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.Settings;

/// <summary>
/// The settings: the language switched live in every open view and kept, battery saving's frame cap kept, the
/// player id copied, the tester's debug button and the hidden code, and the links about and feedback open.
/// </summary>
public sealed class SettingsViewTests : SettingsFixture
{
    [Fact]
    public void ALanguageChosenFromTheListRewritesEveryOpenViewAtOnce()
    {
        // Settings, about and list are all left open, because the test is about views that already
        // exist when the language changes.
        var settings = PopOutSettings();
        var about = PopOut<UiAboutPopupView>();
        var list = ZanView.CreateInstance<UiLanguageListPopView>();
        list.SetupView();
        Scene.PopOutView(list);
        StepUntilShown<UiLanguageListPopView>();
        var russian = LanInfo.GetLanByCode("ru");

        Tap(Cell(list, russian));
        Step();

        Assert.Equal(russian, Localization.CurrentLanguage);
        Assert.Equal("POP_TITLE_SETTING".L(), settings.TextTitle!.Value);
        Assert.Equal(LanInfo.GetDisplayString(russian), Label(settings, "BtnLanguageCycle"));
        Assert.Equal("TEXT_COPY".L(), Label(settings, "BtnCopyPlayerId"));
        Assert.Equal("POP_TITLE_ABOUT".L(), about.TextTitle!.Value);
        // This text is formatted from a translated pattern and the data version, so the rewrite
        // has to format it again and not just look up a key.
        Assert.Equal(Utils.SafeFormat("FORMAT_DATA_VERSTION".L(), Global.DATA_VERSION), about.TextDataVer.Value);
        Assert.Equal("POP_TITLE_LANGUAGE_LIST".L(), list.TextTitle!.Value);
        foreach (var cell in Cells(list))
        {
            // Exactly the chosen language's cell may show its mark, so the previous choice must
            // have lost it.
            Assert.Equal(cell.Info!.Language == russian, cell.GoSelected.ActiveSelf);
        }
    }

    [Fact]
    public void TheCyclingButtonWrapsFromTheLastLanguageToTheFirst()
    {
        var languages = Localization.SupportedLanguages;
        // Starts at the last entry, where the next index would run past the end; the button has to
        // go on to index 0.
        Localization.CurrentLanguage = languages[^1].Language;
        PopOutSettings();

        Tap("BtnLanguageCycle");
        Step();

        Assert.Equal(languages[0].Language, Localization.CurrentLanguage);
        // A language outside the supported list gives -1, not an exception.
        Assert.Equal(-1, UiLanguageBtn.IndexOf(languages, SystemLanguage.Afrikaans));
    }

    [Theory]
    [InlineData(false, true, UiBatterySavingBtn.SavingFrameRate)]
    [InlineData(true, false, UiBatterySavingBtn.NormalFrameRate)]
    public void BatterySavingFlipsTheFrameCapAndItsIcon(bool before, bool after, int frameRate)
    {
        // Set before the settings open, so that the one tap flips from a known state: false
        // becomes true with the saving rate, true becomes false with the normal rate.
        App.IsBatterySaving = before;
        var settings = PopOutSettings();

        Tap("BtnBatterySaving");
        Step();

        Assert.Equal(after, App.IsBatterySaving);
        // The switch is stored as an integer, 1 for on and 0 for off.
        Assert.Equal(after ? 1 : 0, Preferences.GetInt(App.KeyBatterySaving));
        Assert.Equal(frameRate, Engine.Application.TargetFrameRate);
        var saving = settings.SceneObject.FindChild("BtnBatterySaving")!.GetComponent<UiBatterySavingBtn>()!;
        Assert.Same(after ? saving.SprOn : saving.SprOff, saving.ImgIcon.Sprite);
    }

    [Theory]
    [InlineData("BtnMusic")]
    [InlineData("BtnSound")]
    public void TheAudioSwitchesTurnTheirSoundOffAndOn(string name)
    {
        var settings = PopOutSettings();
        var audio = settings.SceneObject.FindChild(name)!.GetComponent<UiAudioSwitchBtn>()!;
        Assert.True(audio.IsOn);

        Tap(name);
        Step();
        Assert.False(audio.IsOn);
        Assert.Same(audio.SprOff, audio.ImgIcon.Sprite);

        Tap(name);
        Step();
        Assert.True(audio.IsOn);
    }

    [Theory]
    [InlineData("local-7f3a", "local-7f3a", true)]
    [InlineData("", UiSettingPopView.NoPlayerId, false)]
    [InlineData("  ", UiSettingPopView.NoPlayerId, false)]
    public void CopyPutsThePlayerIdOnTheClipboardOnlyWhenThereIsOne(string playerId, string shown, bool copied)
    {
        // The rows cover a real id, an empty one and one of blanks. The last two count as no id:
        // the view shows NoPlayerId and the button copies nothing.
        Login.Player.PlayerId = playerId;
        var settings = PopOutSettings();

        Tap("BtnCopyPlayerId");
        Step();

        Assert.Equal(shown, settings.TextVerInfo.Value);
        // The fixture's clipboard starts empty, so an empty text here means that the tap did not
        // write to it.
        Assert.Equal(copied ? playerId : "", Copied.GetText());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyATesterSeesTheDebugButtonWhichOpensTheDeveloperPanel(bool tester)
    {
        Login.Player.IsTester = tester;
        var settings = PopOutSettings();

        // ActiveInHierarchy also takes the parents into account, so for a tester the button must
        // really be on show before it is tapped.
        Assert.Equal(tester, settings.BtnDebug.SceneObject.ActiveInHierarchy);
        if (tester)
        {
            Tap("BtnDebug");
            StepUntilShown<VS2.DevTools.DebugPanel>();
        }
    }

    /// <summary>
    /// Each row pairs the keys pressed with whether they complete the code. The first three are the
    /// whole code, the code without its last key, and the code with its last key wrong. `1 - key`
    /// makes the wrong key by swapping 0 and 1, so the rows hold only while the code is made of
    /// those two values.
    /// </summary>
    public static TheoryData<int[], bool> KeySequences => new()
    {
        { UiSettingPopView.AryDebugKey, true },
        { UiSettingPopView.AryDebugKey[..^1], false },
        { [.. UiSettingPopView.AryDebugKey[..^1], 1 - UiSettingPopView.AryDebugKey[^1]], false },
        // A wrong key starts the code again and counts as its first step.
        { [1 - UiSettingPopView.AryDebugKey[0], .. UiSettingPopView.AryDebugKey[1..]], true },
        // A slip in the middle needs the whole code again.
        { [.. UiSettingPopView.AryDebugKey[..3], 1 - UiSettingPopView.AryDebugKey[3], .. UiSettingPopView.AryDebugKey[3..]], false },
    };

    [Theory]
    [MemberData(nameof(KeySequences))]
    public void TheHiddenCodeSetsTheDebuggerPreferenceAndHidesTheDebugButton(int[] keys, bool debugger)
    {
        // A tester sees the debug button from the start, so finding it hidden afterwards is the
        // work of the code.
        Login.Player.IsTester = true;
        var settings = PopOutSettings();

        foreach (var key in keys)
        {
            // Keys are fed one at a time, as progress through the code is kept in the view between
            // calls.
            settings.TryMathKey(key);
        }

        Assert.Equal(debugger, settings.IsDebugger);
        Assert.Equal(debugger ? 1 : 0, Preferences.GetInt(UiSettingPopView.KeyDebugger));
        Assert.Equal(!debugger, settings.BtnDebug.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AboutOpensEachDocumentAndPageAndFeedbackOpensOneMail()
    {
        PopOutSettings();
        // Feedback is tapped before about, which is why its mail is link 0 and the pages start at
        // link 1.
        Tap("BtnFeedback");
        Tap("BtnAbout");
        StepUntilShown<UiAboutPopupView>();
        // The order of the names must match the expected links below, since the recorder keeps
        // links in the order they were opened.
        foreach (var button in new[] { "BtnPrivacy", "BtnTerms", "BtnSocialFacebook", "BtnSocialTwitter", "BtnSocialInstagram", "BtnSocialDiscord", "BtnSocialReddit" })
        {
            Tap(button);
        }

        Assert.StartsWith("mailto:", Opened.Links[0], StringComparison.Ordinal);
        Assert.Equal(
            [Global.LINK_PRIVACY, Global.LINK_TERMS_OF_SERVICE, Global.LINK_SOCIAL_FACEBOOK, Global.LINK_SOCIAL_TWITTER, Global.LINK_SOCIAL_INSTAGRAM, Global.LINK_SOCIAL_DISCORD, Global.LINK_SOCIAL_REDDIT],
            Opened.Links[1..]);
    }

    [Fact]
    public void TheDailyButtonGetsItsRedDotWithinHalfASecondOfTheRewardComingDueAndOpensTheCalendar()
    {
        var settings = PopOutSettings();
        new VS2.DevTools.GameDeveloper(Game).FinishDailyTimer();
        // The settings are already open when the reward comes due, so the dot has to appear while
        // they stay open, within these steps.
        Step(UiFrames(0.5f));

        Assert.True(Game.CanClaimDailyReward());
        // Badges are looked up by the transform they sit on, so this entry means that the daily
        // button has one.
        Assert.True(VS2.Views.UiViews.Badge.UiBadge.DictBadges.ContainsKey(settings.BtnDaily.Transform));

        Tap("BtnDaily");
        StepUntilShown<VS2.Views.UiViews.Daily.UiDailyRewardPopupView>();
    }

    [Fact]
    public void TheChosenLanguageAndBatterySavingSurviveARestart()
    {
        // A folder of its own keeps parallel runs apart and lets the cleanup delete the database
        // with whatever lies beside it.
        var path = Path.Combine(Path.GetTempPath(), "settings-restart-" + Guid.NewGuid().ToString("N"), "prefs.db");
        var russian = LanInfo.GetLanByCode("ru");
        try
        {
            // Usings are undone in reverse order: the fixture goes first, then the store it writes
            // to, and only then does the second block open the same file.
            using (var store = new SqlitePreferenceStore(path))
            using (var first = new SettingsFixture("en", store))
            {
                var settings = ZanView.CreateInstance<UiSettingPopView>();
                // Calls go through `first`, because the test class is itself a fixture with its
                // own scene and an unqualified call would reach that one.
                first.Scene.PopOutView(settings);
                first.StepUntilShown<UiSettingPopView>();
                first.StepUntilSettled(settings.SceneObject);
                first.Tap("BtnBatterySaving");
                first.Tap("BtnLanguage");
                var list = first.StepUntilShown<UiLanguageListPopView>();
                first.StepUntilSettled(list.SceneObject);
                first.Tap(Cell(list, russian));
                first.Step();
            }

            // A null language leaves the choice to the stored preference; passing "en" as above
            // would not show what was kept.
            using (var store = new SqlitePreferenceStore(path))
            using (var second = new SettingsFixture(language: null, store))
            {
                Assert.Equal(russian, second.Localization.CurrentLanguage);
                Assert.True(App.IsBatterySaving);
            }
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void ClosedSettingsLeaveNothingBehind()
    {
        var settings = PopOutSettings();
        AssertClosedLeavingNothingBehind(settings, () => settings.DestroyView());
    }

    /// <summary>
    /// Rounds up and adds one step of margin, so at least the given time passes. With a delta of
    /// 0.125, half a second would be 4 + 1 = 5 steps.
    /// </summary>
    private static int UiFrames(float seconds) => (int)MathF.Ceiling(seconds / Engine.Hosting.HeadlessHost.DefaultDelta) + 1;

    private static IEnumerable<UiLanguageListCell> Cells(UiLanguageListPopView list)
    {
        foreach (var cell in list.ListView.CellObjects)
        {
            yield return cell.GetComponent<UiLanguageListCell>()!;
        }
    }

    /// <summary>
    /// First throws if no cell carries the language, which fails the test at the lookup and not at
    /// a later tap.
    /// </summary>
    private static UiLanguageListCell Cell(UiLanguageListPopView list, SystemLanguage language) =>
        Cells(list).First(c => c.Info!.Language == language);

    /// <summary>
    /// Takes the first text found under the named button.
    /// </summary>
    private static string Label(UiSettingPopView settings, string button) =>
        settings.SceneObject.FindChild(button)!.GetComponentInChildren<Text>()!.Value;

    private UiSettingPopView PopOutSettings()
    {
        var settings = ZanView.CreateInstance<UiSettingPopView>();
        settings.SetupView(Game);
        Scene.PopOutView(settings);
        // Waits for the view to be shown and then to settle, so that callers tap buttons at their
        // final places.
        StepUntilShown<UiSettingPopView>();
        StepUntilSettled(settings.SceneObject);
        return settings;
    }
}
