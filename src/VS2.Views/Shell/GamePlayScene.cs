using System.Diagnostics;
using Engine.Diagnostics;
using VS2.Audio;
using VS2.Feature.Archive;
using VS2.Feature.Context;
using VS2.Feature.Offline;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.Tutorial;
using VS2.Views.World;
using ZanKit.Services.Localization;
using ZanKit.Services.Logging;
using ZanKit.Views;
using ZanSDK.Runtime.PopUp;

namespace VS2.Shell;

/// <summary>
/// The scene the game is played in: receives the started game, sets up the world and the interface, saves when
/// the program is paused or closed and works out the offline earnings when it comes back.
/// </summary>
public sealed partial class GamePlayScene : ZanScene
{
    public const string SceneName = nameof(GamePlayScene);

    private Game? _game;
    private bool _startReported;

    /// <summary>The game this scene plays, once set up.</summary>
    public Game? Game => _game;

    [TemplateRef]
    public GoWorldRootController WorldController { get; set; } = null!;

    [TemplateRef]
    public UiController UiController { get; set; } = null!;

    /// <summary>The tutorial's overlay, while the tutorial has steps left when the scene starts.</summary>
    public UiTutorialCanvas? TutorialCanvas { get; private set; }

    public void SetupScene(Game game)
    {
        _game = game;
        WorldTemplates.Register(WorldTemplates.TextureWidthFor(Engine.Screen.Height));
        // The canvas takes the player through the tutorial's opening; the world and the interface hold back for it.
        var tutorial = game.CurTutorial is { IsLast: false };
        WorldController.TutorialShowsOpening = tutorial;
        UiController.TutorialShowsOpening = tutorial;
        WorldController.SetupView(game);
        UiController.SetupView(game, this);
        if (tutorial)
        {
            TutorialCanvas = CreateInstance<UiTutorialCanvas>();
            TutorialCanvas.SetupView(game, UiController);
        }

        Listen<EventSaveFailed>(game, _ => NoticeBanner.Show("TEXT_SAVE_FAILED".L()));
        AudioManager.PlayBgm();
    }

    public void SaveGame() => _game?.SaveGame();

    protected override async void Start()
    {
        base.Start();
        try
        {
            await global::ZanSDK.ZanSDK.TryShowPopUpView(EPopType.Any);
        }
        catch (Exception error)
        {
            Log.Error($"Promotion pop-ups failed: {error.Message}");
        }
    }

    protected override void Update()
    {
        base.Update();
        if (_startReported || _game is null)
        {
            return;
        }

        // The first frame with a game is what the player waits for from launch.
        _startReported = true;
        var elapsed = DateTime.Now - Process.GetCurrentProcess().StartTime;
        EngineConsole.Log($"First gameplay frame {elapsed.TotalMilliseconds:0} ms after the process started");
    }

    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        if (paused)
        {
            _game?.SaveGame();
        }
        else
        {
            _game?.PostCommand(new CommandCalcOfflineIncome());
            UiController.HandleOfflineData(true);
        }

        Log.Info($"OnApplicationPause paused:{paused} timeScale:{Engine.Time.TimeScale}");
    }

    // Closing the window ends the program at once: keep what was played.
    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        _game?.SaveGame();
    }
}
