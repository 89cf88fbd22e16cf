using BenchmarkDotNet.Attributes;
using VS2.Common;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Offline;
using VS2.Feature.Prestige;
using VS2.Feature.Quest;
using VS2.Infos;
using ZanKit.Services;
using ZanKit.Services.Assets;
using ZanKit.Core;

namespace Benchmarks;

/// <summary>
/// Over the shipped tables: the catch-up of eight hours away on a mid-game context (planet 10, every building it
/// opens built to a mixed level, every card it opens owned, its quests running), which replays the cooldown systems
/// over all eight hours and the production systems over the same time in 10 s steps; and one prestige on a
/// late-game context (planet 40 with every quest claimed), each on a freshly built context.
/// </summary>
[MemoryDiagnoser]
public class OfflineReplayBenchmark
{
    private const int EightHours = 8 * 3600;

    private Game _game = null!;

    private Game _midGame = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Quiet.Silence();
        var assets = new ZanAssetsService(Path.Combine(Path.GetTempPath(), "vs2-bench-" + Environment.ProcessId));
        assets.Start().GetAwaiter().GetResult();
        ZanServices.AssetsService = assets;
        _midGame = Context(10);
    }

    /// <summary>Each call is another eight hours away from the same game, which keeps producing as it would.</summary>
    [Benchmark]
    public int EightHoursAway()
    {
        _midGame.StopTime = _midGame.Clock.UtcNow.GetTimestamp() - (EightHours * 1000L);
        _midGame.PostCommand(new CommandCalcOfflineIncome());
        return _midGame.OfflineTime;
    }

    [IterationSetup(Target = nameof(Prestige))]
    public void LateGame()
    {
        _game = Context(40);
        foreach (var quest in _game.GetQuests())
        {
            quest.Status = EQuestStatus.Finished;
        }

        var prestige = _game.GetPrestige();
        prestige.ProgressValue = prestige.ProgressTotalValue;
    }

    [Benchmark]
    public int Prestige()
    {
        _game.PostCommand(new CommandPrestige());
        return _game.GetPrestige().Level;
    }

    private static Game Context(int planet)
    {
        ZanKit.Core.ZanRun.StartNew();
        var game = new Game(null);
        game.ZanStart();
        game.GetPrestige().Level = planet;
        game.GetPrestige().ProgressTotalValue = SDQuest.GetQuestsByLevel(planet).Count;
        game.QuestLevel = planet;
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
        foreach (var system in game.SystemScheduler.Systems)
        {
            if (system is QuestProductSystem quests)
            {
                quests.TryFillShowingQuest();
            }
        }

        // Warm: finished manual cycles wait and automatic ones collect, as in play.
        for (var i = 0; i < 200; i++)
        {
            game.ZanUpdate(0.05f);
        }

        return game;
    }
}
