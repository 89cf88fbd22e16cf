/*
 * Drives the slot list scene inside the running program and checks it against the archive store.
 * The constructor swaps in a local archive service with a fixed clock and registers the developer
 * scenes, so a test can store slots with Store, enter the scene with Open and act by tapping.
 * Results are read twice, from the rows through Listed and from the stored metadata through Metas,
 * because the two can drift apart. The log console lives in the static DebugPanel.GoLogPanel and
 * therefore outlasts a reload of the scene.
 */
using System.Globalization;
using Engine.Scenes;
using Engine.Ui.Widgets;
using VS2.DevTools;
using VS2.Views.UiViews.Common;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Localization;
using ZanKit.Core;
using ZanKit.Views;

namespace VS2.Views.Tests.DevTools;

/// <summary>The testers' slot list: what it lists, what deleting asks, and the log console's switch.</summary>
public sealed class ArchiveSelectSceneTests : TesterApp
{
    private const int ClipFrames = ViewFixture.ClipFrames;
    /// <summary>
    /// The archive service's clock, which makes the saved time of a stored slot predictable. The
    /// kind has to be Utc: LocalText calls ToLocalTime, which leaves a Local value as it is.
    /// </summary>
    private static readonly DateTime SavedAt = new(2026, 12, 26, 8, 30, 5, DateTimeKind.Utc);

    public ArchiveSelectSceneTests()
    {
        ZanServices.ArchiveService = new LocalJsonArchiveService("tessel", () => SavedAt);
        // These tests load the scene by name without going through DebugPanel.Popup, so they
        // register it themselves.
        DevToolScenes.Register();
    }

    [Fact]
    public void EverySlotIsListedInTheServicesOrderWithItsNameAndLocalSavedTime()
    {
        Store("first", "Colony");
        // This name holds a time of its own, yet its row must show the same saved time as
        // "Colony", since that time comes from the metadata.
        Store("second", "Archive:2026-12-26T09:30:05");

        var scene = Open();

        Assert.Equal([("Colony", LocalText()), ("Archive:2026-12-26T09:30:05", LocalText())], Listed(scene));
        Assert.False(scene.GoEmpty.ActiveSelf);
    }

    [Fact]
    public void WithoutASlotTheListIsEmptyAndSaysSo()
    {
        var scene = Open();

        Assert.Empty(Listed(scene));
        // ActiveInHierarchy needs the parents active as well, so this is stricter than ActiveSelf:
        // the notice must really be on show.
        Assert.True(scene.GoEmpty.ActiveInHierarchy);
    }

    [Fact]
    public void DeletingASlotAsksFirstAndCancellingKeepsIt()
    {
        Store("first", "Colony");
        Store("second", "Outpost");
        var scene = Open();

        Tap(Button(scene, "Colony", "ButtonDelete"));
        var question = StepUntilShown<UiConfirmPopupView>();
        Assert.Equal(("Confirm".L(), "Are you sure?".L()), (question.TextTitle!.Value, question.TextContent!.Value));
        Tap("Cancel");
        // Lets the closing pop-up run out before counting, so a deletion that came late would
        // still be seen and the next tap meets the row again.
        Step(ClipFrames + 2);
        Assert.Equal(2, Metas().Count);

        Tap(Button(scene, "Colony", "ButtonDelete"));
        StepUntilShown<UiConfirmPopupView>();
        Tap("Confirm");
        Step(ClipFrames + 2);

        Assert.Equal(["Outpost"], Metas().Select(m => m.DisplayName));
        // The store was checked above; a deletion that failed to refresh the rows would pass there
        // and fail here.
        Assert.Equal(["Outpost"], Listed(scene).Select(row => row.Name));
    }

    [Fact]
    public void DeleteAllAsksNothingAndKeepsNoSlot()
    {
        Store("first", "Colony");
        Store("second", "Outpost");
        var scene = Open();

        Tap("ButtonDeleteAll");
        Step();

        Assert.Empty(Metas());
        Assert.Empty(Listed(scene));
        Assert.Empty(scene.PopOuts);
        Assert.True(scene.GoEmpty.ActiveInHierarchy);
    }

    [Fact]
    public void TheLogSwitchShowsTheConsoleAsItIsAndOnlyATapCreatesOrSwitchesIt()
    {
        var scene = Open();
        // Null means that opening the scene created no console. The cast only gives the null a
        // type, without which the tuple would not compile.
        Assert.Equal((false, (Engine.Scene.SceneObject?)null), (scene.TglLogPanel.IsOn, DebugPanel.GoLogPanel));

        Tap("TglLogPanel");
        var console = DebugPanel.GoLogPanel;
        Assert.True(console is { ActiveSelf: true });

        scene = Open();
        Assert.True(scene.TglLogPanel.IsOn);
        Assert.Same(console, DebugPanel.GoLogPanel);
        Assert.True(console!.ActiveSelf);

        Tap("TglLogPanel");
        // Switching off deactivates the console and keeps the object, so the reference taken
        // earlier stays good for the checks that follow.
        Assert.False(console.ActiveSelf);
        scene = Open();
        Assert.False(scene.TglLogPanel.IsOn);
        Assert.False(console.ActiveSelf);
    }

    [Fact]
    public void ANewGamesSlotIsNamedAfterTheLocalTimeInTheSortablePattern()
    {
        Assert.Equal("Archive:2026-12-26T09:30:05", ArchiveSelectScene.NewGameName(new DateTime(2026, 12, 26, 9, 30, 5, DateTimeKind.Local)));
    }

    [Fact]
    public void EveryTextFitsInEveryLanguage()
    {
        Store("first", "Archive:2026-12-26T09:30:05");
        Open();
        var localization = (ZanLocalizationService)ZanServices.LocalizationService!;
        var problems = new List<string>();
        foreach (var shipped in localization.SupportedLanguages)
        {
            localization.CurrentLanguage = shipped.Language;
            // Two frames let the texts take the new language and be laid out before they are
            // measured.
            Step(2);
            foreach (var root in Engine.Hosting.EngineLoop.Current.Roots)
            {
                TextFit.Collect(root, ArchiveSelectScene.SceneName, LanInfo.GetLanCode(shipped.Language), problems);
            }
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// The invariant culture matters: "/" and ":" in a pattern stand for the culture's own
    /// separators and could otherwise come out differently.
    /// </summary>
    private static string LocalText() => SavedAt.ToLocalTime().ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    private static void Store(string id, string name)
    {
        var archive = JsonArchive.FromJson("{}");
        archive.Meta.Id = id;
        archive.Meta.DisplayName = name;
        Archives.SaveArchive("_default_player_id_", archive).GetAwaiter().GetResult();
    }

    private static List<(string Name, string Time)> Listed(ArchiveSelectScene scene) =>
        scene.ListView.CellObjects.Select(c => c.GetComponent<UiArchiveListCell>()!).Select(c => (c.TextTitle.Value, c.TextDetails.Value)).ToList();

    private static Button Button(ArchiveSelectScene scene, string slot, string name)
    {
        // Single throws when no row or more than one has the title, so slots in a test that taps
        // need distinct names.
        var cell = scene.ListView.CellObjects.Select(c => c.GetComponent<UiArchiveListCell>()!).Single(c => c.TextTitle.Value == slot);
        return name == "ButtonLoad" ? cell.ButtonLoad : cell.ButtonDelete;
    }

    // As the developer panel opens it: the game off the tick, then the scene.
    private ArchiveSelectScene Open()
    {
        ZanApp.Instance!.UnscheduleUpdatable(Game);
        SceneManager.LoadScene(ArchiveSelectScene.SceneName);
        return StepUntilScene<ArchiveSelectScene>();
    }
}
