using System.Collections;
using VS2.Common;
using VS2.Views.UiViews.Common;
using ZanKit.Core;
using ZanKit.Services.Archive;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.DevTools;

/// <summary>
/// The scene an imported save starts its game through: it waits, frame by frame, for the archive it is given and
/// then starts the game with it. A save that cannot start a game is told, and the program starts again from the
/// stored save, which the import never touched.
/// </summary>
public sealed partial class DebugLoadingScene : ZanScene
{
    public const string SceneName = nameof(DebugLoadingScene);

    private IGameArchive? _archive;

    /// <summary>What starts the game; tests give another.</summary>
    internal Func<IGameArchive, Task> StartGameWithArchive { get; set; } = DevToolScenes.StartGameWithArchive;

    public void SetupScene(IGameArchive archive) => _archive = archive ?? throw new ArgumentNullException(nameof(archive));

    protected override void Start()
    {
        base.Start();
        StartRoutine(StartWhenGiven());
    }

    private IEnumerator StartWhenGiven()
    {
        while (_archive is null)
        {
            yield return null;
        }

        StartGame(_archive);
    }

    private async void StartGame(IGameArchive archive)
    {
        try
        {
            await StartGameWithArchive(archive);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"The imported save could not start a game: {error}");
            var alert = UiAlertPopupView.Popup("DEV_IMPORT_FAILED".L(), Utils.SafeFormat("FORMAT_DEV_IMPORT_START_FAILED".L(), error.Message));
            alert.AddListener<ZanViewEventClosed>(_ => ZanApp.Instance?.RestartApp());
        }
    }
}
