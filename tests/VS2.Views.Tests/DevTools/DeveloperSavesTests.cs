/*
 * Checks what the developer tools write to, delete from and leave alone in the archive store while
 * the program runs. Panel opens the developer panel on a given tab, a tap starts the action, and
 * StepUntilPlaying waits for the game that follows. Several tests keep the stored slot as text
 * beforehand and compare it afterwards, which shows that a failed action wrote nothing. Others
 * hold on to the old game object, or open the loading scene directly, to reach moments the panel
 * alone would pass over.
 */
using Engine.Platform;
using Engine.Scenes;
using VS2.DevTools;
using VS2.Feature.Archive;
using VS2.Feature.Inventory;
using VS2.Shell;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Archive;
using ZanKit.Services.Localization;
using ZanKit.Views;
using GameApp = VS2.Shell.App;

namespace VS2.Views.Tests.DevTools;

/// <summary>What the developer tools do to the saves of the running program: saving, resetting, importing and new games.</summary>
public sealed class DeveloperSavesTests : TesterApp
{
    [Fact]
    public void ResetDeletesEverySlotAndTheEndedGameCannotSaveOverTheNewOne()
    {
        // Kept because Game will mean the new game after the reset, and the ended one is needed
        // for the late save below.
        var old = Game;
        old.DepositU("sci", 40);
        old.SaveGame();
        // Adds a second slot, so that a reset that deletes just the current one is caught.
        old.PostCommand(new CommandSaveGameAs("Copy"));
        Panel("TabSaves");

        Tap("OnBtnResetGame");
        var fresh = StepUntilPlaying();
        // The ended game must write nothing here. The empty store below also shows that the fresh
        // game is not stored merely by starting.
        old.SaveGame();

        Assert.Empty(Metas());
        Assert.Equal(0, fresh.GetOrCreateItem("sci").V);
        Assert.Empty(Errors);
    }

    [Fact]
    public void SavingAGameWhoseSlotHasANameSavesAtOnceUnderIt()
    {
        Panel("TabSaves");

        Tap("HandleBtnArchiveSave");

        Assert.Equal([GameApp.DefaultArchiveName], Metas().Select(m => m.DisplayName));
        // A name is already there, so no prompt may stand between the tap and the save.
        Assert.DoesNotContain(ZanScene.CurrentScene!.PopOuts, p => p is DebugPromptView);
    }

    [Theory]
    [InlineData("HandleBtnArchiveSave")]
    [InlineData("HandleBtnArchiveSaveAs")]
    public void AGameWithoutANameAndSaveAsAskForOneAndTakeNoEmptyName(string button)
    {
        // Plain saving asks only when the name is missing, so it is taken away here; Save As asks
        // in either case.
        if (button == "HandleBtnArchiveSave")
        {
            Game.Archive!.Meta.DisplayName = null;
        }

        Panel("TabSaves");
        Tap(button);
        var prompt = StepUntilShown<DebugPromptView>();
        Assert.Equal(("DEV_SAVE_GAME".L(), "DEV_ARCHIVE_NAME".L(), "DEV_DEFAULT_ARCHIVE_NAME".L()), (prompt.TextTitle!.Value, prompt.TextContent!.Value, prompt.TheInputField.Text));

        prompt.TheInputField.Text = "";
        Step();
        // An empty name is stopped at the button, before a save is tried.
        Assert.False(prompt.ButtonConfirm.Interactable);
        Tap(prompt.TheInputField);
        Host.TypeText("Outpost");
        Step();
        Tap("Confirm");

        Assert.Contains("Outpost", Metas().Select(m => m.DisplayName));
    }

    [Theory]
    [InlineData("not a save", "FORMAT_DEV_IMPORT_NOT_JSON")]
    [InlineData("[1, 2]", "DEV_IMPORT_NOT_OBJECT")]
    public void AnImportThatIsNotASaveIsToldAndTheGameGoesOnSavingInItsSlot(string pasted, string told)
    {
        Game.SaveGame();
        var stored = Slot(ArchiveKey.DefaultArchiveId).ToString();
        Clipboard.Current = new MemoryClipboard();
        Clipboard.Current.SetText(pasted);
        Panel("TabSaves");
        Tap("HandleBtnArchiveImport");
        StepUntilShown<DebugImportArchivePopView>();

        Tap("BtnPaste");
        Tap("BtnOk");
        var alert = StepUntilShown<UiAlertPopupView>();

        Assert.Equal("DEV_IMPORT_FAILED".L(), alert.TextTitle!.Value);
        // Only the fixed text before the placeholder is compared, since the rest is filled in at
        // run time. A message without "{0}" comes back whole from Split.
        Assert.StartsWith(told.L().Split("{0}")[0], alert.TextContent!.Value, StringComparison.Ordinal);
        Assert.Equal(stored, Slot(ArchiveKey.DefaultArchiveId).ToString());
        // A real change and save after the failed import show that the game is still running and
        // still tied to its slot.
        Game.DepositU("sci", 3);
        Game.SaveGame();
        Assert.IsType<GamePlayScene>(ZanScene.CurrentScene);
        Assert.Equal(3, Slot(ArchiveKey.DefaultArchiveId).Data!["ary_ivt"]!.AsArray().Single(i => (string?)i!["k"] == "sci")!["v"]!.GetValue<double>());
    }

    [Fact]
    public void ASaveTooLongToPasteIsRefusedBeforeItReachesTheField()
    {
        Clipboard.Current = new MemoryClipboard();
        // One character over the limit, and nothing but spaces, so length has to be the reason for
        // the refusal: the alert must be the one about size.
        Clipboard.Current.SetText(new string(' ', SaveImport.MaxLength + 1));
        Panel("TabSaves");
        Tap("HandleBtnArchiveImport");
        var import = StepUntilShown<DebugImportArchivePopView>();

        Tap("BtnPaste");
        var alert = StepUntilShown<UiAlertPopupView>();

        Assert.Equal("", import.IfData.Text);
        Assert.Equal(VS2.Common.Utils.SafeFormat("FORMAT_DEV_IMPORT_TOO_LARGE".L(), SaveImport.MaxLength), alert.TextContent!.Value);
    }

    [Fact]
    public void AnArchiveGivenAfterTheLoadingScenesFirstFramesStillStartsItsGame()
    {
        DevToolScenes.Register();
        // Takes the old game off the tick before its scene is left, in the same order as when the
        // slot list is opened.
        GameApp.Instance!.UnscheduleUpdatable(Game);
        SceneManager.LoadScene(DebugLoadingScene.SceneName);
        var scene = StepUntilScene<DebugLoadingScene>();
        // The scene runs for some frames with no archive; it has to keep waiting and not start or
        // fail for lack of one.
        Step(5);
        var archive = JsonArchive.FromJson("{\"ary_ivt\": [{\"k\": \"sci\", \"v\": 77}]}");
        archive.Meta.Id = ArchiveKey.DefaultArchiveId;

        scene.SetupScene(archive);
        StepUntilPlaying();

        Assert.Equal(77, Game.GetOrCreateItem("sci").V);
    }

    [Fact]
    public void AnImportedSaveThatCannotStartAGameIsToldAndTheProgramStartsAgainFromTheStoredSave()
    {
        Game.DepositU("sci", 12);
        Game.SaveGame();
        var stored = Slot(ArchiveKey.DefaultArchiveId).ToString();
        DevToolScenes.Register();
        GameApp.Instance!.UnscheduleUpdatable(Game);
        SceneManager.LoadScene(DebugLoadingScene.SceneName);
        var scene = StepUntilScene<DebugLoadingScene>();
        // Stands in for starting the game and fails on purpose. It must be set before SetupScene,
        // which hands over the archive that sets the start going.
        scene.StartGameWithArchive = _ => throw new InvalidOperationException("the save's planet is gone");

        scene.SetupScene(JsonArchive.FromJson("{}"));
        var alert = StepUntilShown<UiAlertPopupView>();
        Assert.Contains("the save's planet is gone", alert.TextContent!.Value, StringComparison.Ordinal);
        Tap("Ok");
        StepUntilPlaying();

        // The amount comes from the stored save. The failed import held no "sci", so 12 shows
        // which save the program fell back on.
        Assert.Equal(12, Game.GetOrCreateItem("sci").V);
        Assert.Equal(stored, Slot(ArchiveKey.DefaultArchiveId).ToString());
    }

    [Fact]
    public void ANewGameFromTheSlotListIsNamedAfterTheTimeAndStoredByItsFirstSave()
    {
        // Puts the running game in the store, so that the new game's first save must make two
        // slots and not replace this one.
        Game.SaveGame();
        Panel("TabSaves");
        Tap("HandleBtnGoArchiveSelect");
        StepUntilScene<ArchiveSelectScene>();

        Tap("ButtonNewGame");
        var game = StepUntilPlaying();
        game.SaveGame();

        Assert.Equal(0, game.GetOrCreateItem("sci").V);
        Assert.Matches(@"^Archive:\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}$", game.Archive!.Meta.DisplayName);
        Assert.Equal(2, Metas().Count);
    }

    [Fact]
    public void AGameLoadedFromTheSlotListKeepsNothingTheLastGameDerivedFromItsTables()
    {
        Game.SaveGame();
        // Reading the value makes the old game derive it. Without this there would be nothing
        // stale to carry over, and the check below would prove little.
        _ = VS2.Infos.SDBuilding.FirstBuilding;
        var log = new RecordingLog();
        ZanKit.Services.ZanServices.LogService = log;
        Panel("TabSaves");
        Tap("HandleBtnGoArchiveSelect");
        var scene = StepUntilScene<ArchiveSelectScene>();

        Tap(scene.ListView.CellObjects[0].GetComponent<UiArchiveListCell>()!.ButtonLoad);
        StepUntilPlaying();

        // Compares references: an object left from the last game's tables could have the same key
        // and contents and still be the wrong one.
        Assert.Same(VS2.Infos.SDBuilding.Get(VS2.Infos.SDBuilding.FirstBuildingKey), VS2.Infos.SDBuilding.FirstBuilding);
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// The panel must have settled before the tab is tapped. The tap on the tab is the last step,
    /// so callers can go straight to its buttons.
    /// </summary>
    private void Panel(string tab)
    {
        var panel = DebugPanel.Popup(Game)!;
        StepUntilSettled(panel.SceneObject);
        Tap(tab);
    }
}
