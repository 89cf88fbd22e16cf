using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.Scenes;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.GameServices.Backend;
using ZanKit.Libs.Net;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Shell;

/// <summary>
/// The loading screen: a bar and a line of text that follow start-up, a data-pack download or the gameplay
/// scene's load; it also runs the backend login.
/// </summary>
public sealed class LoadingScene : ZanScene
{
    public const string SceneName = nameof(LoadingScene);

    private EStatus _status;
    private float _progress;
    private ZanHttpRequest? _download;
    private SceneLoadOperation? _sceneLoad;

    public enum EStatus
    {
        Default = 0,
        DownloadingData = 1,
        Downloaded = 2,
        LoadGamePlayScene = 3,
    }

    public Image? ImgProgress { get; set; }

    public Text? TextProgress { get; set; }

    public SceneObject? GoGroupCN { get; set; }

    public EStatus Status => _status;

    public static void Build()
    {
        var layout = SceneLayout.Build();
        var canvas = layout.Main.SceneObject;
        ShellBackdrop.Build(canvas);
        var title = UiBuilder.Box(canvas, "Title", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(960, 300));
        UiBuilder.Label(title, Engine.Application.ProductName, UiMetrics.TitleSize * 1.4f, UiPalette.AccentBright, bold: true);
        var group = UiBuilder.Box(canvas, "GroupProgress", new Vector2(0.5f, 0.18f), Vector2.Zero, new Vector2(820, 160));
        var track = UiBuilder.Box(group.SceneObject, "Track", new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(820, 36));
        UiBuilder.Image(track, UiPalette.SpaceDeep, UiShapes.RoundedRect);
        var fill = UiBuilder.Image(UiBuilder.Stretched(track.SceneObject, "Fill"), UiPalette.Accent, UiShapes.RoundedRect);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var text = UiBuilder.Label(UiBuilder.Box(group.SceneObject, "Text", new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(820, 60)), "", UiMetrics.BodySize, UiPalette.TextSecondary);
        var cn = new SceneObject("GroupCN", canvas, new RectTransform());
        var scene = new SceneObject(SceneName, canvas, new RectTransform());
        scene.AddComponent<StartFromInitScene>();
        var view = scene.AddComponent<LoadingScene>();
        view.ImgProgress = fill;
        view.TextProgress = text;
        view.GoGroupCN = cn;
    }

    public void SetProgress(float progress) => _progress = progress;

    public void HandleStartDownloadData(ZanHttpRequest request)
    {
        _download = request;
        _status = EStatus.DownloadingData;
    }

    public void HandleDoneDownloadData(bool result) => _status = EStatus.Downloaded;

    public void HandleLoadScene(SceneLoadOperation load)
    {
        _sceneLoad = load;
        _status = EStatus.LoadGamePlayScene;
    }

    public async Task ProcessLogin() => _ = await LoginTask();

    public static async Task<bool> LoginTask()
    {
        var service = ZanServices.LoginService as PlayFabLoginService
            ?? throw new InvalidOperationException("The login service is not the backend's");
        return await service.DoLogin() == ELoginStatus.Success;
    }

    protected override void Awake()
    {
        base.Awake();
        GoGroupCN?.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        Engine.Application.TargetFrameRate = App.IsBatterySaving ? 30 : 60;
    }

    protected override void Update()
    {
        base.Update();
        var (text, bar) = _status switch
        {
            EStatus.LoadGamePlayScene when _sceneLoad is { } load => ("TEXT_LOADING".L(), load.Progress),
            EStatus.DownloadingData when _download is { } download => (DownloadText(download.DownloadProgress), (float)download.DownloadProgress),
            _ => ("TEXT_LOADING".L(), _progress),
        };
        if (TextProgress is not null && TextProgress.Value != text)
        {
            TextProgress.Value = text;
        }

        if (ImgProgress is not null)
        {
            ImgProgress.FillAmount = bar;
        }
    }

    /// <summary>The line under the bar while the data pack downloads, the progress as a percentage with two decimals.</summary>
    public static string DownloadText(double progress) => Utils.SafeFormat(
        "FORMAT_DOWNLOAD_ASSETS_PROGRESS".L(),
        (progress * 100).ToString("0.00", CultureInfo.InvariantCulture) + " %");
}
