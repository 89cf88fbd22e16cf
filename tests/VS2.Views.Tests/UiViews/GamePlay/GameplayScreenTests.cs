/*
 * Plays the gameplay screen from a real start instead of building its views singly. A Player owns
 * the running game and its driver; the tests tap the planet through it, wait for conditions with
 * StepUntil and read the views of the scene's UiController. A new game begins with tutorial tips
 * that catch taps, so PassTheOpening has to run before taps can count towards the bar. Each test
 * ends by checking that no error was logged.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.Tests.Playthrough;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.FlyingRes;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>
/// The gameplay screen reached by the real start-up: a new game played by taps on the planet through the window's
/// input, from the opening bar to the display, and gems won on the planet flying from it to their counter.
/// </summary>
public sealed class GameplayScreenTests : IDisposable
{
    /// <summary>
    /// Owned by this class and released in Dispose, so each test starts a game of its own.
    /// </summary>
    private readonly Player _road = new();

    private ViewDriver Driver => _road.Driver;

    public void Dispose() => _road.Dispose();

    [Fact]
    public void TapsOnThePlanetFillTheBarAndPayingTheFirstBuildingBringsTheDisplay()
    {
        var scene = Playing();
        var game = scene.Game!;
        var controller = scene.UiController;
        PassTheOpening(scene);
        Assert.True(game.NeedTapCollectRes());
        var before = controller.UiTapCollectResView.TextUnlockProgress.Value;

        TapThePlanet();

        Assert.NotEqual(before, controller.UiTapCollectResView.TextUnlockProgress.Value);
        // The limit of 100 taps keeps a bar that does not fill from looping forever; the wait for
        // the display below then reports the failure.
        for (var taps = 0; game.NeedTapCollectRes() && taps < 100; taps++)
        {
            TapThePlanet();
        }

        // Both conditions are needed: the state name alone already matches while the display is
        // still sliding, and its graphics would not yet be in place.
        Driver.StepUntil(() => controller.UiHud.Animator is { CurrentStateName: "AniShow", IsPlaying: false }, "the display sliding in");
        Assert.False(OnScreen(controller.UiTapCollectResView), "the bar is gone");
        Assert.True(OnScreen(controller.UiHud), "the display is shown");
        Assert.Empty(Driver.Errors);
    }

    [Fact]
    public void GemsWonOnThePlanetFlyFromItToTheirCounter()
    {
        var scene = Playing();
        var icons = scene.UiController.UiResFlyingCanvas.TransResParent.SceneObject;
        var landed = new List<Vector2>();
        // Records all icons at every landing, including those still on their way, which is why the
        // check below asks for some position at the counter rather than all of them.
        Action<SDR, double> onLanded = (_, _) => landed.AddRange(Positions(icons));
        UiFlyingRes.ActionFlyingComplete += onLanded;

        // The position is given in world space, so it has to be converted to the screen before the
        // icons spawn; three gems give three icons of 1.
        scene.Game!.EmitEvent(new EventUiCollectHudResWithPos(SDR.Get("hc")!, Vector3.Zero, 3) { Space = PointSpace.World });
        var starts = Positions(icons);
        Driver.Step((int)(UiResFlyingCanvas.DurationMax / HeadlessHost.DefaultDelta) + 2);
        UiFlyingRes.ActionFlyingComplete -= onLanded;

        var planet = UiSpace.WorldToScreen(Vector3.Zero);
        var counter = UiSpace.ScreenPoint(scene.UiController.UiHud.ImgGemIcon.Transform);
        // Checked first because a planet projected off the screen could still agree with the
        // icons' start and prove nothing.
        Assert.True(new Rect(0, 0, Engine.Screen.Width, Engine.Screen.Height).Contains(planet), $"the planet is on the screen at {planet}");
        Assert.Equal(3, starts.Count);
        Assert.All(starts, p => Assert.True(Vector2.Distance(p, planet) < 0.5f, $"an icon starts at {p}, the planet is at {planet}"));
        Assert.Contains(landed, p => Vector2.Distance(p, counter) < 0.5f);
        Assert.Empty(Driver.Errors);
    }

    private GamePlayScene Playing() => _road.Scene;

    // A new player meets the tutorial's opening first: each of its tips goes with a tap once it offers to continue.
    private void PassTheOpening(GamePlayScene scene)
    {
        var game = scene.Game!;
        var canvas = scene.TutorialCanvas!;
        // The loop ends at the first step past tut_tap, and also when there is no current
        // tutorial, since null does not match the pattern.
        while (game.CurTutorial is { Id: <= SDTutorial.tut_tap } step)
        {
            // A tap sent before the canvas catches it and the tip can be closed might not advance
            // the step.
            Driver.StepUntil(() => canvas.CatchesTaps && canvas.TipsView.CouldClose, $"step {step.Id} offering to continue");
            TapThePlanet();
            // Waiting for the step to change keeps the next round from tapping for the same tip
            // twice.
            Driver.StepUntil(() => game.CurTutorial != step, $"the step after {step.Id}");
        }

        Driver.StepUntil(() => scene.UiController.CurUiIsInStatus(UiController.EUiStatus.TapUiShow), "the tap-to-collect bar");
    }

    private static List<Vector2> Positions(SceneObject icons)
    {
        var flying = new List<UiFlyingRes>();
        icons.GetComponentsInChildren(flying);
        return flying.ConvertAll(icon => UiSpace.ScreenPoint(icon.Transform));
    }

    private void TapThePlanet()
    {
        _road.TapWorld();
    }

    /// <summary>
    /// A view counts as on screen when all its graphics lie between the bottom and top edges; one
    /// sticking out is enough to make it false. Horizontal position is not considered, and a view
    /// without graphics counts as on screen.
    /// </summary>
    private static bool OnScreen(ZanView view)
    {
        var graphics = new List<Graphic>();
        view.SceneObject.GetComponentsInChildren(graphics);
        return graphics.TrueForAll(g => g.RectTransform.WorldRect.Y >= 0 && g.RectTransform.WorldRect.YMax <= Engine.Screen.Height);
    }
}
