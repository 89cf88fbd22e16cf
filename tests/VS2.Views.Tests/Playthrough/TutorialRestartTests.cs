/*
 * Runs the app on a HeadlessHost, plays the tutorial as far as the first quest's step, restarts
 * the app and checks that this step shows again, uncompleted, and can be completed.
 * StepUntilPlaying finds the game after each start, while PlayThrough and Gather make the taps
 * that lead up to the quest. Game, scene and canvas belong to one start, so they are fetched again
 * after the restart.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Core;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Views;
using static VS2.Infos.SDTutorial;
using GameApp = VS2.Shell.App;

namespace VS2.Views.Tests.Playthrough;

/// <summary>The tutorial across a restart of the real program: it picks up at the step that was saved.</summary>
public sealed class TutorialRestartTests : IDisposable
{
    private static readonly TimeSpan StartUpLimit = TimeSpan.FromSeconds(30);
    /// <summary>
    /// The middle of the host's 540 by 960 screen, half of each side; it has to move along if that
    /// size changes.
    /// </summary>
    private static readonly Vector2 Planet = new(270f, 480f);

    private readonly string _folder = Directory.CreateTempSubdirectory("tutorial-restart-").FullName;
    private readonly AdCallbackThread _adThread = new();
    private readonly ViewDriver _player;

    public TutorialRestartTests()
    {
        ZanRun.StartNew();
        var preferences = new MemoryPreferenceStore();
        // Consent is stored before the app starts, so loading goes on to the game without stopping
        // at the privacy question.
        preferences.SetInt(GameApp.KeyAcceptPrivacy, 1);
        _player = new ViewDriver(new HeadlessHost(preferences, _folder, width: 540, height: 960));
        ShellScenes.Register(ShellPlatform.Local(_folder, isTester: false, _adThread));
    }

    public void Dispose()
    {
        // The host goes first because the running app uses the ad thread and the folder; the
        // folder is deleted last, when they are both done.
        _player.Host.Dispose();
        _adThread.Dispose();
        ZanRun.StartNew();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_restart_in_the_middle_shows_the_saved_step_again_and_it_plays_on()
    {
        SceneManager.LoadScene(0);
        var game = StepUntilPlaying(null);
        PlayThrough(tut_upgrade_building);
        var scene = Scene();
        _player.StepUntil(() => game.CurTutorial!.Id == tut_first_quest && scene.TutorialCanvas!.CatchesTaps, "the first quest's step showing");

        // Pausing makes the game save, and the restart loads that save, so the pause has to come
        // first.
        _player.Host.Pause();
        GameApp.Instance!.RestartApp();
        var restarted = StepUntilPlaying(game);

        Assert.Equal(tut_first_quest, restarted.CurTutorial!.Id);
        Assert.False(restarted.CurTutCompleted);
        var canvas = Scene().TutorialCanvas!;
        _player.StepUntil(() => canvas.CatchesTaps, "the saved step showing again");
        TutorialPlayer.TapTarget(_player, canvas, restarted.CurTutorial);
        _player.StepUntil(() => restarted.CurTutCompleted, "the saved step completing");
        Assert.Empty(_player.Errors);
    }

    // Taps anywhere, the planet, and each step's target, as a new player does, up to the step given.
    private void PlayThrough(int lastId)
    {
        var scene = Scene();
        var game = scene.Game!;
        var canvas = scene.TutorialCanvas!;
        // Relies on ids rising in playing order: the loop ends when the current id passes lastId,
        // or when no step is current.
        while (game.CurTutorial is { } step && step.Id <= lastId)
        {
            if (game.CurTutCompleted || !canvas.CatchesTaps)
            {
                Gather(scene);
                continue;
            }

            if (step.CanFinishByClickAnyWhere())
            {
                // The wait also ends if the step gets hidden; the tap then misses it, and the loop
                // comes back to the same step later.
                _player.StepUntil(() => canvas.TipsView.CouldClose || !canvas.CatchesTaps, $"step {step.Id} offering to continue");
                _player.Tap(Planet);
            }
            else
            {
                _player.Step(20);
                TutorialPlayer.TapTarget(_player, canvas, step);
            }

            // A busy indicator coming up hides the step for a moment: it shows again and takes the next tap.
            _player.StepUntil(() => game.CurTutCompleted || !canvas.CatchesTaps, $"step {step.Id} completing");
        }
    }

    // While no step shows: tap the planet in the tap phase; while the next step waits for it, collect the first building's output.
    private void Gather(GamePlayScene scene)
    {
        // Makes one tap or passes one frame per call, so PlayThrough looks at the tutorial's state
        // again after each.
        var collect = SDBuilding.FirstBuildingKey + "/BtnCollect";
        if (scene.UiController.CurUiIsInStatus(UiController.EUiStatus.TapUiShow))
        {
            _player.Tap(Planet);
        }
        else if (scene.Game!.CurTutCompleted && TutorialPlayer.FirstShown(collect) is not null
            && scene.UiController.MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Show)
        {
            _player.Tap(collect);
        }
        else
        {
            _player.Step();
        }
    }

    /// <summary>
    /// The cast throws while another scene, such as the loading scene, is current, so call this
    /// only once StepUntilPlaying has returned.
    /// </summary>
    private static GamePlayScene Scene() => (GamePlayScene)ZanScene.CurrentScene!;

    private Game StepUntilPlaying(Game? previous)
    {
        Game? game = null;
        _player.StepUntil(
            () =>
            {
                // Right after a restart the old scene may still be current; comparing with the
                // previous game keeps it from being taken for the new one.
                game = (ZanScene.CurrentScene as GamePlayScene)?.Game;
                return game is not null && game != previous;
            },
            "The gameplay scene with a game",
            StartUpLimit);
        return game!;
    }
}
