using Engine.Input.Scripting;
using Engine.Scene;
using VS2.DevTools;
using VS2.Feature.Building;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Prestige;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.World;
using ZanKit.Events;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The world behind the interface: the opening view and its fly-in, a colony whose regions produce by themselves
/// (the streams), a tap on the planet, a browse back to a finished planet caught mid-way, and the planet creation
/// and flight to the new planet's core of a prestige.
/// </summary>
internal sealed class WorldStops : ITourStops
{
    private const int TourPlanet = 4;

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        // The opening view and its fly-in are the tutorial's stops.
        tour.Run("a colony at work", BuildColony)
            .Wait(200)
            .Capture("world-streams")
            .Tap(ScriptTarget.AtShare(0.62f, 0.45f))
            .Wait(6)
            .Capture("world-tap")
            .PrestigeInto("move on to a later planet", () => TourPlanet)
            .Run("browse back a planet", () => Emit(new UiDisplayPlanetInfo.EventSwitchPrePlanet()))
            .Wait(20)
            .Capture("world-browse-mid")
            .WaitUntil("the earlier planet is on show", () => !Shows<GoAniTransitionPlanet>())
            .Capture("world-finished-planet")
            .Run("back to the planet being built", () => Emit(new UiDisplayPlanetInfo.EventSwitchCreatingPlanet()))
            .WaitUntil("the planet being built is on show", () => !Shows<GoAniTransitionPlanet>())
            .Run("create the next planet", () => Emit(new EventUiCreatePlanetAniStart()))
            .Wait(80)
            .Capture("world-creation")
            .WaitUntil("the creation has ended", () => !Shows<GoParticleCreatePlanetV2>() && !Shows<GoParticleCreatePlanetV3>())
            .Run("fly to the new planet's core", () => Emit(new EventMoveToNextPlanetCoreAniStart()))
            .Wait(100)
            .Capture("world-core-flight")
            .WaitUntil("the flight has ended", () => !Shows<GoAniTransitionGoToPlanetCore>())
            .WaitFor("UiUnlockCardsListPopView/BtnTap2Continue")
            .Tap("UiUnlockCardsListPopView/BtnTap2Continue");
    }

    private static Game Game => ((GamePlayScene)ZanScene.CurrentScene!).Game!;

    private static GoWorldRootController World => ((GamePlayScene)ZanScene.CurrentScene!).WorldController;

    private static void Emit(ZanEvent e) => Game.EmitEvent(e);

    // What a good while of play gives: every region open and built, and the keepers that run its buildings by themselves.
    private static void BuildColony()
    {
        var developer = new GameDeveloper(Game);
        foreach (var region in SDFactory.All())
        {
            developer.Deposit(new SNU(region.Product, 1e7));
        }

        foreach (var card in SDCard.All())
        {
            Game.PostCommand(new CommandCardGainNew(card, 1));
        }

        foreach (var building in Game.GetBuildings())
        {
            Game.PostCommand(new CommandBuildingUpgrade(building, 30));
        }
    }

    private static bool Shows<T>()
        where T : Component
    {
        foreach (var root in Engine.Hosting.EngineLoop.Current.Roots)
        {
            if (root.GetComponentInChildren<T>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
