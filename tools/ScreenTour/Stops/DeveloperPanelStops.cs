using VS2.DevTools;
using VS2.Shell;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The developer tools a tester reaches (the tour's player is one): the panel's four pages, the sound chooser, the
/// flying-icon tuner, the save import and the save name question, then the save slots with a delete question; loading
/// the first slot brings the game back.
/// </summary>
internal sealed class DeveloperPanelStops : ITourStops
{
    // The opening clip has ended.
    private const int Settle = 24;

    public TourStage Stage => TourStage.Developer;

    public void Add(Tour tour)
    {
        tour.WaitUntil("the gameplay screen is shown", GameScreens.GameplayShown)
            .Run("open the developer panel", () => _ = DebugPanel.Popup(Game()) ?? throw new InvalidOperationException("the tour's player is no tester"))
            .WaitFor("DebugPanel/Panel/Tabs/TabResources")
            .Wait(Settle)
            .Capture("developer-panel")
            .Tap("TabSpecies").Wait(4).Capture("developer-panel-species")
            .Tap("TabGame").Wait(4).Capture("developer-panel-game");
        Open(tour, "OnBtnDebugAudio", "DebugAudioPanel", "developer-sounds");
        Open(tour, "OnBtnDebugFlyRes", "DebugFlyResAni", "developer-flying-icons");
        tour.Tap("TabSaves").Wait(4).Capture("developer-panel-saves");
        Open(tour, "HandleBtnArchiveImport", "DebugImportArchivePopView", "developer-import");
        tour.Tap("HandleBtnArchiveSave")
            .Tap("HandleBtnArchiveSaveAs")
            .WaitFor("DebugPromptView/Panel/Confirm")
            .Wait(Settle)
            .Capture("developer-save-name")
            .Tap("DebugPromptView/Panel/Confirm")
            .WaitUntil("the save name question has closed", () => ZanScene.CurrentScene?.PopOuts.Count == 1)
            .Tap("HandleBtnGoArchiveSelect")
            .WaitFor("Slot __default_id__/ButtonLoad")
            .Wait(4)
            .Capture("archive-select")
            .Tap("Slot __default_id__/ButtonDelete")
            .WaitFor("UiConfirmPopupView/Panel/Cancel")
            .Wait(Settle)
            .Capture("archive-select-delete")
            .Tap("UiConfirmPopupView/Panel/Cancel")
            .WaitUntil("the delete question has closed", () => ZanScene.CurrentScene is ArchiveSelectScene { PopOuts.Count: 0 })
            .Tap("Slot __default_id__/ButtonLoad")
            .WaitUntil("the game is back", GameScreens.GameplayShown);
    }

    // A pop-up of the panel, seen and closed by the back key.
    private static void Open(Tour tour, string button, string popup, string stop) =>
        tour.Tap(button)
            .WaitFor(popup + "/Panel/Close")
            .Wait(Settle)
            .Capture(stop)
            .Key(Engine.Input.Key.Escape)
            .WaitUntil("the " + popup + " has closed", () => ZanScene.CurrentScene?.PopOuts.Count == 1);

    private static VS2.Feature.Context.Game Game() => ZanScene.CurrentScene is GamePlayScene { Game: { } game }
        ? game
        : throw new InvalidOperationException("the gameplay screen has no game");
}
