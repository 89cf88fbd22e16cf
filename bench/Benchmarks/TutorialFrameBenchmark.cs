using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Ui.Layout;
using VS2.DevTools;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Services.Ads.Simulated;

namespace Benchmarks;

/// <summary>
/// Headless frames of a new game reached by the real start-up with a tutorial step up: the first building lit through
/// the mask with its tip and the bobbing arrow on its button, and the welcome's tip over the dimmed screen.
/// </summary>
[MemoryDiagnoser]
public class TutorialFrameBenchmark
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tutorial-bench-").FullName;
    private readonly AdCallbackThread _adThread = new();
    private HeadlessHost _host = null!;
    private GamePlayScene _scene = null!;

    [GlobalSetup(Target = nameof(WelcomeFrame))]
    public void SetUpWelcome()
    {
        (_host, _scene) = GameplayStart.Run(_folder, _adThread, skipTutorial: false);
        StepUntilShown(SDTutorial.tut_welcome_1);
    }

    [GlobalSetup(Target = nameof(LitBuildingFrame))]
    public void SetUpLitBuilding()
    {
        (_host, _scene) = GameplayStart.Run(_folder, _adThread, skipTutorial: false);
        var game = _scene.Game!;
        var developer = new GameDeveloper(game);
        developer.CompleteTutorialThrough(SDTutorial.tut_tap);
        _host.StepUntil(() => _scene.UiController.CurUiIsInStatus(UiController.EUiStatus.TapUiShow));
        // The taps pay for the first building: all but the last gathered, then the last tap on the planet.
        var first = game.GetBuilding(SDBuilding.FirstBuilding!.Key)!.GetUpgradePrice(1, true)[0];
        developer.Deposit(new SNU(first.K, first.V - 1));
        _host.Tap(UiSpace.WorldToScreen(Vector3.Zero));
        StepUntilShown(SDTutorial.tut_unlock_building);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host.Dispose();
        _adThread.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "Tutorial welcome over the dimmed screen, steady")]
    public void WelcomeFrame() => _host.Step();

    [Benchmark(Description = "Tutorial step lit through the mask with its arrow, steady")]
    public void LitBuildingFrame() => _host.Step();

    private void StepUntilShown(int id)
    {
        var game = _scene.Game!;
        var canvas = _scene.TutorialCanvas!;
        for (var i = 0; i < 3000 && !(game.CurTutorial?.Id == id && canvas.CatchesTaps); i++)
        {
            _host.Step();
        }

        if (!canvas.CatchesTaps)
        {
            throw new InvalidOperationException($"Tutorial step {id} never showed");
        }

        // Past the tip's and the mask's fades, into the steady frame.
        _host.Steps(120);
        Quiet.Silence();
    }
}
