using VS2.Common;
using VS2.Feature.AdBoost;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Expedition;
using VS2.Feature.Quest;
using VS2.Feature.Stargate;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services;

namespace Benchmarks;

/// <summary>
/// A running game on a planet (20 unless asked) over the shipped tables: every system has work. Every building the planet opens is
/// built to a mixed level, every card it opens is owned (some make buildings collect by themselves), its quests run,
/// the ad boost and a stargate are on, a ship is away and the shop's timers turn. Warmed up unless asked otherwise,
/// so finished manual cycles wait and automatic ones collect, as in play.
/// </summary>
internal static class MidGame
{
    private const int WarmingTicks = 200;

    public static Game Create(ShippedContent content, int planet = 20, IClock? clock = null, bool warm = true)
    {
        Quiet.Silence();
        ZanServices.AssetsService = content;
        ZanRun.StartNew();
        var game = new Game(null, clock ?? SystemClock.Instance);
        game.ZanStart();
        Grow(game, planet);
        for (var i = 0; warm && i < WarmingTicks; i++)
        {
            game.ZanUpdate(0.05f);
        }

        return game;
    }

    /// <summary>Takes a started game to the planet, with the buildings, cards, quests and timers described above; no tick runs.</summary>
    public static void Grow(Game game, int planet = 20)
    {
        var prestige = game.GetPrestige();
        prestige.Level = planet;
        prestige.ProgressTotalValue = SDQuest.GetQuestsByLevel(planet).Count;
        game.QuestLevel = planet;
        game.IsShopUnlocked = true;
        game.IsShipUnlocked = true;
        game.IsStargateUnlocked = true;
        var buildings = game.GetBuildings();
        for (var i = 0; i < buildings.Count; i++)
        {
            var building = buildings[i];
            building.Unlocked = planet >= building.Sd.UnlockLv;
            building.Level = building.Unlocked ? 10 + (i * 13 % 90) : 0;
        }

        foreach (var card in SDCard.GetAllUnlockCardsByLv(planet))
        {
            game.PostCommand(new CommandCardGainNew(card, 3));
        }

        foreach (var region in SDFactory.All())
        {
            game.GetOrCreateItem(region.Product).V = 1e9;
            game.ChangeFactoryActiveProgress(region, 1e9);
        }

        game.GetOrCreateItem("sci").V = 5000;
        game.GetOrCreateItem("fuel_01").V = 1e6;
        foreach (var system in game.SystemScheduler.Systems)
        {
            if (system is QuestProductSystem quests)
            {
                quests.TryFillShowingQuest();
            }
        }

        for (var ad = 0; ad < 3; ad++)
        {
            game.PostCommand(new CommandAdBoostWatchAdSuccess());
        }

        game.PostCommand(new CommandOpenStargate(game.GetEntitiesOfType<StargateEntity>().First()));
        var ship = game.GetShips().First();
        ship.IsOwned = true;
        game.PostCommand(new CommandExpStart(new ExpeditionInfo(ship, SDPlanet.All()[0], null, game.Clock)));
    }
}
