/*
 * Plays one long session through the developer panel, where each stage starts from what the last
 * one left. The amount of "sci" works as the marker: it is raised tenfold at chosen moments, so 10
 * or 100 tells which save a game came from. Loading a level, an import or a slot starts the
 * program's game again, after which the panel has to be opened anew.
 */
using System.Text.Json.Nodes;
using Engine.Platform;
using VS2.DevTools;
using VS2.Feature.Archive;
using ZanKit.Views;

namespace VS2.Views.Tests.DevTools;

/// <summary>A tester's way through the developer tools in the running program, from the panel's one entry point.</summary>
public sealed class DeveloperJourneyTests : TesterApp
{
    [Fact]
    public void ATesterChangesResourcesAndALevelExportsAndImportsASaveAndSwitchesSlotsWithoutLosingEither()
    {
        Clipboard.Current = new MemoryClipboard();

        // Science ten times over, then the planet of level 5: the program starts again on it.
        OpenPanel();
        RaiseScience();
        Assert.Equal(10, Game.GetOrCreateItem("sci").V);
        Tap("TabGame");
        Tap("DdLevels");
        // Options count from zero, so this is level 5.
        Tap("Option 4");
        Tap("HandleBtnLoadLevel");
        StepUntilPlaying();
        Assert.Equal((5, 10.0), (Game.GetPrestige().Level, Game.GetOrCreateItem("sci").V));

        // Exported, changed, and the export pasted back: the game is the exported one, in the same slot.
        OpenPanel();
        Tap("TabSaves");
        Tap("HandleBtnArchiveExport");
        // Raised after the export, so the clipboard holds 10 while the game and its slot go on to
        // 100; the import must bring back 10.
        RaiseScience();
        Tap("TabSaves");
        Tap("HandleBtnArchiveSave");
        Assert.Equal(100, SavedAmount(ArchiveKey.DefaultArchiveId, "sci"));
        Tap("HandleBtnArchiveImport");
        StepUntilShown<DebugImportArchivePopView>();
        Tap("BtnPaste");
        Tap("BtnOk");
        StepUntilPlaying();
        Assert.Equal((5, 10.0, ArchiveKey.DefaultArchiveId), (Game.GetPrestige().Level, Game.GetOrCreateItem("sci").V, Game.Archive!.Meta.Id));

        // A second slot, then each slot loaded in turn from the slot list: each keeps its own game.
        OpenPanel();
        Tap("TabSaves");
        Tap("HandleBtnArchiveSaveAs");
        var prompt = StepUntilShown<DebugPromptView>();
        Tap(prompt.TheInputField);
        prompt.TheInputField.Text = "";
        Host.TypeText("Second");
        Step();
        Tap("Confirm");
        Step(ViewFixture.ClipFrames + 2);
        // Save As stored a copy with 10, and the game stayed in its own slot. This 100 therefore
        // belongs in the default slot; had the game moved to the copy, "Second" would hold 100.
        RaiseScience();
        Tap("TabSaves");
        Tap("HandleBtnArchiveSave");

        var second = Metas().Single(m => m.DisplayName == "Second").Id!;
        Assert.Equal((100.0, 10.0), (SavedAmount(ArchiveKey.DefaultArchiveId, "sci"), SavedAmount(second, "sci")));
        LoadSlot("Second");
        Assert.Equal((10.0, second), (Game.GetOrCreateItem("sci").V, Game.Archive!.Meta.Id));
        // Saves the loaded game once more, to show at the end that it writes to its own slot and
        // leaves the other at 100.
        Game.SaveGame();
        LoadSlot(Metas().Single(m => m.Id == ArchiveKey.DefaultArchiveId).DisplayName!);
        Assert.Equal((100.0, ArchiveKey.DefaultArchiveId), (Game.GetOrCreateItem("sci").V, Game.Archive!.Meta.Id));

        Assert.Equal((100.0, 10.0), (SavedAmount(ArchiveKey.DefaultArchiveId, "sci"), SavedAmount(second, "sci")));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Reads the stored slot and not the running game. Single throws if the item is missing or
    /// listed twice.
    /// </summary>
    private static double SavedAmount(string slot, string key) =>
        Slot(slot).Data!["ary_ivt"]!.AsArray().Single(item => (string?)item!["k"] == key)!["v"]!.GetValue<double>();

    private void OpenPanel()
    {
        var panel = DebugPanel.Popup(Game) ?? throw new InvalidOperationException("A tester's panel did not open");
        StepUntilSettled(panel.SceneObject);
    }

    /// <summary>
    /// Needs an open panel and leaves it on the resources tab, so callers must tap their own tab
    /// again afterwards.
    /// </summary>
    private void RaiseScience()
    {
        Tap("TabResources");
        Tap(Find("Res sci").GetComponent<DebugRListCell>()!.BtnAdd);
    }

    private void LoadSlot(string name)
    {
        OpenPanel();
        Tap("TabSaves");
        Tap("HandleBtnGoArchiveSelect");
        var scene = StepUntilScene<ArchiveSelectScene>();
        var cell = scene.ListView.CellObjects.Select(c => c.GetComponent<UiArchiveListCell>()!).Single(c => c.TextTitle.Value == name);
        Tap(cell.ButtonLoad);
        StepUntilPlaying();
    }
}
