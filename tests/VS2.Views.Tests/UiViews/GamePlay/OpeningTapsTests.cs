/*
 * Runs the whole shell headless, from loading the first scene to the display sliding in, with
 * pointer taps as the only player input. The constructor prepares preferences, host and scenes in
 * that order, and Dispose takes them down again. The test waits for the gameplay scene to have a
 * game, then taps until the game no longer asks for it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui.Canvases;
using VS2.Feature.Context;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Core;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Views;
using GameApp = VS2.Shell.App;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>A new game played by taps on the planet, through the window's input, from the opening bar to the display.</summary>
public sealed class OpeningTapsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("opening-").FullName;
    private readonly AdCallbackThread _adThread = new();
    private readonly ViewDriver _player;

    public OpeningTapsTests()
    {
        // The run is started anew here and again in Dispose, so state held by ZanRun does not pass
        // between this test and others.
        ZanRun.StartNew();
        var preferences = new MemoryPreferenceStore();
        // Stored before the host exists, so the app starts with the privacy terms already
        // accepted.
        preferences.SetInt(GameApp.KeyAcceptPrivacy, 1);
        _player = new ViewDriver(new HeadlessHost(preferences, _folder, width: 540, height: 960));
        ShellScenes.Register(ShellPlatform.Local(_folder, isTester: false, _adThread));
    }

    public void Dispose()
    {
        // The host and the ad thread stop before the folder they were given is deleted.
        _player.Host.Dispose();
        _adThread.Dispose();
        ZanRun.StartNew();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void TapsOnThePlanetFillTheBarAndPayingTheFirstBuildingBringsTheDisplay()
    {
        SceneManager.LoadScene(0);
        _player.StepUntil(() => (ZanScene.CurrentScene as GamePlayScene)?.Game is not null, "The gameplay scene with a game", TimeSpan.FromSeconds(30));
        var scene = (GamePlayScene)ZanScene.CurrentScene!;
        var game = scene.Game!;
        var controller = scene.UiController;
        _player.Step(30);
        Assert.True(game.NeedTapCollectRes());
        var before = controller.UiTapCollectResView.TextUnlockProgress.Value;

        TapThePlanet();

        Assert.NotEqual(before, controller.UiTapCollectResView.TextUnlockProgress.Value);
        // The cap of 100 taps ends the loop if the bar never fills; the wait for the display then
        // fails instead of the test hanging.
        for (var taps = 0; game.NeedTapCollectRes() && taps < 100; taps++)
        {
            TapThePlanet();
        }

        _player.StepUntil(() => controller.UiHud.Animator is { CurrentStateName: "AniShow", IsPlaying: false }, "the display sliding in");
        Assert.False(OnScreen(controller.UiTapCollectResView), "the bar is gone");
        Assert.True(OnScreen(controller.UiHud), "the display is shown");
        Assert.Empty(_player.Errors);
    }

    private void TapThePlanet()
    {
        // The middle of the 540 by 960 window made in the constructor; change both together.
        _player.Tap(new Vector2(270, 480));
        _player.Step(3);
    }

    /// <summary>
    /// Only the vertical extent counts, since the views slide up and down. One graphic partly
    /// outside makes the answer false, and a view with no active graphics would count as on screen.
    /// </summary>
    private static bool OnScreen(ZanView view)
    {
        var graphics = new List<Graphic>();
        view.SceneObject.GetComponentsInChildren(graphics);
        return graphics.TrueForAll(g => g.RectTransform.WorldRect.Y >= 0 && g.RectTransform.WorldRect.YMax <= Engine.Screen.Height);
    }
}
