using System.Globalization;
using Engine.Scene;
using Engine.Scenes;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.GameServices.Backend;
using VS2.Views.Kit;
using ZanKit.Libs.Net;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Shell;

/// <summary>
/// The loading screen: a bar and a line of text that follow start-up, a data-pack download or the gameplay
/// scene's load; it also runs the backend login.
/// </summary>
public sealed partial class LoadingScene : ZanScene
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

    /// <summary>The bar's fill; its width is the progress.</summary>
    [TemplateRef]
    public Image ImgProgress { get; set; } = null!;

    [TemplateRef]
    public Text TextProgress { get; set; } = null!;

    /// <summary>Hidden when the scene is created.</summary>
    [TemplateRef]
    public SceneObject GoGroupCN { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupProgress { get; set; } = null!;

    [TemplateRef]
    public SceneObject GoGroupStartGame { get; set; } = null!;

    public EStatus Status => _status;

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

    /// <summary>The start button's handler; start-up goes on by itself, so a press changes nothing.</summary>
    public void HandleBtnStartGame()
    {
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
        GoGroupCN.SetActive(false);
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
        if (TextProgress.Value != text)
        {
            TextProgress.Value = text;
        }

        ProgressBar.SetFill(ImgProgress, bar);
    }

    /// <summary>The line under the bar while the data pack downloads, the progress as a percentage with two decimals.</summary>
    public static string DownloadText(double progress) => Utils.SafeFormat(
        "FORMAT_DOWNLOAD_ASSETS_PROGRESS".L(),
        (progress * 100).ToString("0.00", CultureInfo.InvariantCulture) + " %");
}
