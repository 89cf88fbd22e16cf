using System.Globalization;
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Feature.Archive;
using VS2.Views.UiViews.Common;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.DevTools;

/// <summary>
/// The testers' save slots: every slot stored for the default player, to load, delete or delete all, and a new
/// empty game. Loading or starting a game leaves the scene for the gameplay scene; the game that was running when the
/// slots were opened is off the tick and never saves again.
/// </summary>
public sealed partial class ArchiveSelectScene : ZanScene
{
    public const string SceneName = nameof(ArchiveSelectScene);

    private int _refreshes;

    // Set once a game is being started: a second tap must not start a second game over the same slots.
    private bool _leaving;

    [TemplateRef]
    public ZanUiListView ListView { get; set; } = null!;

    /// <summary>Switches the same log console as the developer panel.</summary>
    [TemplateRef]
    public Toggle TglLogPanel { get; set; } = null!;

    /// <summary>Shown while no slot is stored.</summary>
    [TemplateRef]
    public SceneObject GoEmpty { get; set; } = null!;

    /// <summary>The name of a new game's slot: "Archive:" and the local date and time, sortable.</summary>
    public static string NewGameName(DateTime localNow) => string.Format(CultureInfo.InvariantCulture, "Archive:{0:s}", localNow);

    public void RefreshArchiveList() => _ = Refresh();

    public void Handle_ButtonNewGame()
    {
        var archive = JsonArchive.FromJson("{}");
        archive.Meta.DisplayName = NewGameName(DateTime.Now);
        StartGame(() => DevToolScenes.StartGameWithArchive(archive), "start a new game");
    }

    public void Handle_ButtonDeleteAll() => Run(DeleteAll(), "delete every slot");

    protected override void Awake()
    {
        base.Awake();
        // The toggle shows the console as it is; only a tap creates or switches it.
        TglLogPanel.SetIsOnWithoutNotify(DebugPanel.IsLogPanelShown);
        TglLogPanel.OnValueChanged.AddListener(DebugPanel.OnTglLogPanelValueChanged);
    }

    protected override void Start()
    {
        base.Start();
        ListView.DelegateGetCell = GetCell;
        RefreshArchiveList();
    }

    private static IArchiveService Archives =>
        ZanServices.ArchiveService ?? throw new InvalidOperationException("The save slots need the archive service");

    private SceneObject GetCell(ZanUiListView list, object? data, int index)
    {
        var cell = list.GetCellInstance<UiArchiveListCell>();
        var meta = (IGameArchiveMeta)data!;
        cell.SetData(meta);
        cell.SceneObject.Name = "Slot " + meta.Id;
        cell.AddListener<ZanViewButtonEvent>(OnCellButtonEvent);
        return cell.SceneObject;
    }

    private void OnCellButtonEvent(ZanViewButtonEvent e)
    {
        if (e.View is not UiArchiveListCell { } cell || cell.GetData()?.Id is not { } id)
        {
            return;
        }

        if (e.Button == cell.ButtonLoad)
        {
            StartGame(() => Load(id), $"load slot {id}");
        }
        else if (e.Button == cell.ButtonDelete)
        {
            UiConfirmPopupView.Popup("Confirm".L(), "Are you sure?".L(), null, _ => Run(Delete(id), $"delete slot {id}"));
        }
    }

    private async void StartGame(Func<Task> start, string what)
    {
        if (_leaving)
        {
            return;
        }

        _leaving = true;
        try
        {
            await start();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"Could not {what}: {error.Message}");
            _leaving = false;
        }
    }

    private static async Task Load(string id) =>
        await DevToolScenes.StartGameWithArchive(await Archives.LoadArchive(ArchiveKey.DefaultPlayerId, id));

    private async Task Delete(string id)
    {
        await Archives.RemoveArchive(ArchiveKey.DefaultPlayerId, id);
        await Refresh();
    }

    private async Task DeleteAll()
    {
        await Archives.RemoveAllArchive(ArchiveKey.DefaultPlayerId);
        await Refresh();
    }

    // Only the latest refresh fills the list, so a slow one cannot bring back a slot just deleted.
    private async Task Refresh()
    {
        var refresh = ++_refreshes;
        var metas = await Archives.LoadMetas(ArchiveKey.DefaultPlayerId);
        if (IsDestroyed || refresh != _refreshes)
        {
            return;
        }

        ListView.LoadData(metas);
        GoEmpty.SetActive(metas.Count == 0);
    }

    // A slot action that fails ends there: the list stays as it was.
    private static async void Run(Task action, string what)
    {
        try
        {
            await action;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Error($"Could not {what}: {error.Message}");
        }
    }
}
