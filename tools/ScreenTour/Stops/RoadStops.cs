using Engine.Input.Scripting;
using VS2.DevTools;
using VS2.Feature.Building;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Quest;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.Rewards;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The main road of the first planet: the building list, an upgrade, the first quest claimed with its reveal, then
/// the species list, then every step of the move to the second planet (the prestige pop-up, the creation, the
/// finished planet's words, its box revealed, the button to fly on, the species the new planet brings) and the new
/// planet waiting for its first taps.
/// </summary>
internal sealed class RoadStops : ITourStops
{
    // The first planet's prestige rewards: its science, gems and three species.
    private const int PlanetRewards = 5;

    // The first planet's quests.
    private const int Quests = 5;

    // The first quest pays science and gems.
    private const int QuestRewards = 2;

    private static string BuildingsTab => UiMainTabView.TabNames[UiMainTabView.IndexBuilding];

    private static string SpeciesTab => UiMainTabView.TabNames[UiMainTabView.IndexCard];

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        tour.WaitUntil("the tabs shown", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow))
            .PrestigeInto("back on the first planet", () => 1)
            .Run("ore to spend", () => new GameDeveloper(Game()).SetAmount("R1", 5_000))
            .Tap(BuildingsTab)
            .WaitUntil("the buildings open", ListIs(UiMainTabView.EUiAniStatus.Show))
            .Wait(20)
            .Capture("road-buildings")
            .Tap("bd.a.01/BtnUpgrade")
            .Wait(8)
            .Capture("road-upgrade")
            .Tap(BuildingsTab)
            .WaitUntil("the buildings closed", ListIs(UiMainTabView.EUiAniStatus.Hide))
            .WaitFor("quest_101/ToBeClaimed")
            .Tap("quest_101")
            .WaitFor("UiQuestDetailPopView/BtnClaim")
            .Wait(10)
            .Capture("road-quest-detail")
            .Tap("UiQuestDetailPopView/BtnClaim");
        TurnOver(tour, QuestRewards, "road-quest-reveal");
        tour.Tap(SpeciesTab)
            .WaitUntil("the species open", ListIs(UiMainTabView.EUiAniStatus.Show))
            .Wait(20)
            .Capture("road-species")
            .Tap(SpeciesTab)
            .WaitUntil("the species closed", ListIs(UiMainTabView.EUiAniStatus.Hide));

        for (var i = 0; i < 2 * Quests; i++)
        {
            tour.Run("the next quest of the planet", PlayTheNextQuest).Wait(4);
        }

        tour.WaitUntil("every quest of the planet claimed", () => Game().GetPrestige().CanPrestige)
            .WaitFor("UiHud/BtnPrestige")
            .Tap("UiHud/BtnPrestige")
            .WaitFor("UiPrestigeDetailPopView/BtnPrestige")
            .Wait(10)
            .Capture("road-prestige")
            .Tap("UiPrestigeDetailPopView/BtnPrestige")
            .Wait(60)
            .Capture("road-creating")
            .WaitFor("UiCreatePlanetAniPopView/BtnTap2Continue")
            .Wait(10)
            .Capture("road-planet-done")
            .Tap("UiCreatePlanetAniPopView/BtnTap2Continue")
            .WaitUntil("the box has dropped in", () => Reveal() is { UiBox.CouldOpen: true })
            .Wait(10)
            .Capture("road-planet-box")
            .Tap("BtnTap2Continue")
            .WaitUntil("the rewards laid out face down", () => Reveal() is { SummaryCells.Count: > 0, UiBox.SceneObject.ActiveSelf: false });
        TurnOver(tour, PlanetRewards, "road-planet-rewards");

        tour.WaitFor("UiCreatePlanetAniPopView/BtnNextPlanet")
            .Wait(10)
            .Capture("road-next-planet")
            .Tap("UiCreatePlanetAniPopView/BtnNextPlanet")
            .WaitFor("UiUnlockCardsListPopView/BtnTap2Continue")
            .Wait(10)
            .Capture("road-new-species")
            .Tap("UiUnlockCardsListPopView/BtnTap2Continue")
            .WaitUntil("the new planet's taps", () => GameScreens.NoPopUpOpen() && Controller().CurUiIsInStatus(UiController.EUiStatus.TapUiShow))
            .Wait(30)
            .Capture("road-second-planet")
            .Run("the taps that pay for the new planet's first building, but the last", PayTheFirstBuilding)
            .Tap(ScriptTarget.AtShare(0.5f, 0.5f))
            .WaitFor("bd.a.01/BtnUnlock")
            .Tap("bd.a.01/BtnUnlock")
            .WaitUntil("the tabs shown and the buildings open", () => Controller().CurUiIsInStatus(UiController.EUiStatus.MainUiShow) && ListIs(UiMainTabView.EUiAniStatus.Show)())
            .Wait(10)
            .Tap(BuildingsTab)
            .WaitUntil("the buildings closed", ListIs(UiMainTabView.EUiAniStatus.Hide));
    }

    // Turns every reward over by taps, pictures the summary and claims it.
    private static void TurnOver(Tour tour, int rewards, string capture)
    {
        for (var i = 0; i < rewards; i++)
        {
            tour.Tap("BtnTap2Continue").Wait(12);
        }

        tour.WaitUntil("the claim button", () => Reveal() is { BtnClaimReward.IsActiveAndEnabled: true })
            .Wait(40)
            .Capture(capture)
            .Tap("BtnClaimReward")
            .WaitUntil("the reveal has closed", () => Reveal() is null);
    }

    private static void PayTheFirstBuilding()
    {
        var first = SDBuilding.FirstBuilding!;
        new GameDeveloper(Game()).Deposit(new SNU(first.Product, 1_000));
    }

    // What the rest of the planet takes, a quest at a time: its building raised to its level or its ore collected,
    // then claimed once the quests have seen it done.
    private static void PlayTheNextQuest()
    {
        var game = Game();
        foreach (var quest in game.GetShowingQuests().ToList())
        {
            if (quest.Status == EQuestStatus.ToBeClaimed)
            {
                game.PostCommand(new CommandQuestClaimRewards(quest.Sd.Key));
            }
            else if (game.GetBuilding(quest.Sd.Target) is { } building)
            {
                new GameDeveloper(game).Deposit(new SNU(building.Sd.Product, 1e12));
                game.PostCommand(new CommandBuildingUpgrade(building, Math.Max(1, (int)quest.Sd.TargetValue - building.Level)));
            }
            else
            {
                new GameDeveloper(game).Deposit(new SNU(quest.Sd.Target, quest.Progress.LeftValue + 1));
            }
        }
    }

    private static UiClaimRewardPopView? Reveal() =>
        ZanScene.CurrentScene?.PopOuts.OfType<UiClaimRewardPopView>().FirstOrDefault(v => !v.IsDestroyed);

    private static Func<bool> ListIs(UiMainTabView.EUiAniStatus status) => () => Controller().MainTabView.AniStatus == status;

    private static UiController Controller() => ((GamePlayScene)ZanScene.CurrentScene!).UiController;

    private static Game Game() => ((GamePlayScene)ZanScene.CurrentScene!).Game!;
}
