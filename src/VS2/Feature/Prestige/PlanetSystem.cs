using VS2.Common;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Quest;
using VS2.GameServices;
using VS2.GameServices.Backend;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Logging;

namespace VS2.Feature.Prestige;

/// <summary>
/// Creates the next planet once every quest of the current one is claimed: the level rises, the new quests load,
/// buildings and regions start over, the old planet's rewards are paid, and the rest of the game reacts to
/// <see cref="EventDidPrestige"/>, all in one delivery. It counts claims, and ends the prestige state when the
/// world view has shown the new planet.
/// </summary>
public sealed class PlanetSystem : ZanSystem<Game>,
    IZanEventHandler<CommandPrestige>,
    IZanEventHandler<EventQuestRewardsClaimed>,
    IZanEventHandler<EventMoveToNextPlanetCoreAniFinished>
{
    private const string KeyR1 = "R1";

    public void OnEvent(CommandPrestige e)
    {
        var prestige = Game.GetPrestige();
        if (!prestige.CanPrestige)
        {
            Log.Warning(">>> Could not prestige");
            return;
        }

        var old = prestige.Level;
        var next = old + 1;
        // What can fail is prepared before anything changes, so a bad row refuses the prestige instead of leaving
        // a planet half created.
        if (!TryPrepare(old, next, out var rewards, out var quests))
        {
            return;
        }

        Game.InPrestige = true;
        try
        {
            Game.EmitEvent(new EventWillPrestige());
        }
        catch
        {
            Game.InPrestige = false;
            throw;
        }

        prestige.Level = next;
        prestige.ProgressTotalValue = quests.Count;
        prestige.ProgressValue = 0;
        prestige.PrestigeTime = Game.Clock.UtcNow.GetTimestamp();
        Game.ReplaceQuests(next, quests);
        ResetBuildings(next);
        ResetRegions();
        PayRewards(rewards, old);
        Game.EmitEvent(new EventDidPrestige());
        GameStat.StagePass(old);
        GameStat.StageStart(next);
        GameStat.LogUserCurLv(next);
        PlayFabAPI.PostStatsCurLevel(next, static _ => { }, static _ => { });
    }

    public void OnEvent(EventQuestRewardsClaimed e)
    {
        var prestige = Game.GetPrestige();
        prestige.ProgressValue = prestige.ProgressValue + 1;
    }

    public void OnEvent(EventMoveToNextPlanetCoreAniFinished e) => Game.InPrestige = false;

    private bool TryPrepare(int old, int next, out List<SNU> rewards, out List<QuestEntity> quests)
    {
        rewards = [];
        quests = [];
        try
        {
            if (SDPlanet.Get(old) is { } planet && !string.IsNullOrWhiteSpace(planet.PrestigeRewards))
            {
                rewards.AddRange(planet.PrestigeRewardList);
            }

            quests = Game.CreateQuests(next);
            return true;
        }
        catch (Exception failure) when (failure is InvalidDataException or ArgumentException or FormatException)
        {
            Log.Error($">>> Could not prestige from planet {old}: {failure.Message}");
            return false;
        }
    }

    private void ResetBuildings(int planetLevel)
    {
        foreach (var building in Game.GetBuildings())
        {
            building.Level = 0;
            building.Progress.Value = 0;
            building.ProgressPause = false;
            building.Active = false;
            building.SCIAmount = 0;
            building.Unlocked = planetLevel >= building.Sd.UnlockLv;
            building.IsCollectible = false;
            building.CollectibleProduction.V = 0;
        }
    }

    /// <summary>Activation starts over and region products go back to a new planet's, set directly without events.</summary>
    private void ResetRegions()
    {
        foreach (var (_, timer) in Game.FactoryActiveProgress)
        {
            timer.Value = 0;
        }

        foreach (var region in SDFactory.All())
        {
            Game.GetOrCreateItem(region.Product).V = region.Product == KeyR1 ? Global.INIT_RES_AMOUNT_R1 : 0;
        }
    }

    private void PayRewards(List<SNU> rewards, int old)
    {
        foreach (var reward in rewards)
        {
            if (SDR.GetResType(reward.K) == EResType.Card && SDCard.Get(reward.K) is { } card)
            {
                Game.PostCommand(new CommandCardGainNew(card, (int)reward.V));
            }
            else
            {
                Game.DepositU(reward);
            }

            GameStat.GetResFromPrestige(reward.K, reward.V, Game.GetOrCreateItem(reward.K).V, old);
        }
    }
}
