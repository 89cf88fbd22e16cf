using System.Numerics;
using Engine.Ui.Canvases;
using VS2.DevTools;
using VS2.Feature.WorldRoot;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>A planet opens in the tap-to-collect phase while its first building cannot be bought; paying for it by taps brings the display in.</summary>
public sealed class UiControllerTests : ViewFixture
{
    [Fact]
    public void ANewPlanetOpensWithTheTapViewAndTheTapsThatPayTheFirstBuildingBringTheDisplay()
    {
        var controller = SetUp();

        Assert.True(OnScreen(controller.UiTapCollectResView), "the tap view is shown");
        Assert.False(OnScreen(controller.UiHud), "the display is hidden");

        var taps = 0;
        while (Game.NeedTapCollectRes() && taps++ < 1_000)
        {
            Game.PostCommand(new CommandClickWorldRoot(Vector3.Zero));
            Step();
        }

        Step(2 * ClipFrames + 4);
        Assert.False(OnScreen(controller.UiTapCollectResView), "the tap view is gone");
        Assert.True(OnScreen(controller.UiHud), "the display is shown");
    }

    [Fact]
    public void APlanetWhoseFirstBuildingCanBeBoughtOpensWithTheDisplay()
    {
        var first = Game.GetBuilding(SDBuilding.FirstBuilding!.Key)!.GetUpgradePrice(1, true)[0];
        new GameDeveloper(Game).SetAmount(first.K, first.V);
        Step(3);

        var controller = SetUp();

        Assert.True(OnScreen(controller.UiHud), "the display is shown");
        Assert.False(OnScreen(controller.UiTapCollectResView), "the tap view is hidden");
    }

    private UiController SetUp()
    {
        var controller = Create<UiController>();
        controller.SetupView(Game, Scene);
        Step(ClipFrames + 2);
        return controller;
    }

    private static bool OnScreen(ZanView view)
    {
        var graphics = new List<Graphic>();
        view.SceneObject.GetComponentsInChildren(graphics);
        return graphics.Count > 0 && graphics.TrueForAll(g =>
        {
            var rect = g.RectTransform.WorldRect;
            return rect.Y >= 0 && rect.YMax <= Engine.Screen.Height;
        });
    }
}
