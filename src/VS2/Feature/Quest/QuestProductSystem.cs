using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Feature.Offline;
using VS2.Feature.Prestige;
using VS2.GameServices;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Logging;

namespace VS2.Feature.Quest;

/// <summary>
/// Keeps a few quests of the planet showing, advances the active ones every tick, finishes them when they reach
/// their goal and pays out claims. A finished quest keeps its place until it is claimed.
/// </summary>
public sealed class QuestProductSystem : ZanSystem<Game>,
    ICalcOfflineProductSystem,
    IZanEventHandler<CommandQuestClaimRewards>,
    IZanEventHandler<EventDidPrestige>
{
    /// <summary>One quest at a time on the first planet, more later.</summary>
    public int ShowingLimit => Game.GetPrestige().Level == 1 ? 1 : Global.QUEST_MAX_SHOWING;

    public override void ZanStart()
    {
        base.ZanStart();
        TryFillShowingQuest();
    }

    public override void ZanUpdate(float deltaTime)
    {
        base.ZanUpdate(deltaTime);
        var quests = Game.GetQuestsByRowId();
        for (var i = 0; i < quests.Count; i++)
        {
            var quest = quests[i];
            if (quest.Status != EQuestStatus.Active)
            {
                continue;
            }

            quest.UpdateQuest(deltaTime);
            if (quest.IsQuestFinished)
            {
                quest.StopQuest();
                quest.Status = EQuestStatus.ToBeClaimed;
                GameStat.QuestFinish(quest.Sd.Key);
                Game.EmitEvent(new EventQuestStatusChanged(quest));
            }
        }
    }

    /// <summary>Activates inactive quests, by row id, until the showing limit is reached.</summary>
    public void TryFillShowingQuest()
    {
        var limit = ShowingLimit;
        var showing = Game.GetShowingQuests().Count;
        if (showing >= limit)
        {
            return;
        }

        foreach (var quest in Game.GetInActiveQuests())
        {
            if (showing >= limit)
            {
                break;
            }

            quest.Status = EQuestStatus.Active;
            quest.StartQuest(Game);
            GameStat.QuestStart(quest.Sd.Key);
            Game.EmitEvent(new EventQuestStart(quest));
            showing++;
        }
    }

    public void OnEvent(CommandQuestClaimRewards e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var quest = e.Param is null ? null : Game.GetQuest(e.Param);
        if (quest?.Status != EQuestStatus.ToBeClaimed)
        {
            Log.Warning(">>> Quest(" + (quest?.Sd.Key ?? e.Param) + ") can't be claimed.");
            return;
        }

        ClaimQuest(quest);
    }

    /// <summary>Pays the rewards (cards through the card system), then starts the next quests, then announces the claim.</summary>
    public void ClaimQuest(QuestEntity quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        foreach (var reward in quest.Rewards)
        {
            if (SDR.GetResType(reward.K) == EResType.Card && SDCard.Get(reward.K) is { } card)
            {
                Game.PostCommand(new CommandCardGainNew(card, (int)reward.V));
            }
            else
            {
                Game.DepositU(reward);
            }

            GameStat.GetResFromQuest(reward.K, reward.V, Game.GetOrCreateItem(reward.K).V, quest.Sd.Key);
        }

        quest.Status = EQuestStatus.Finished;
        TryFillShowingQuest();
        Game.EmitEvent(new EventQuestRewardsClaimed(quest));
        Game.EmitEvent(new EventQuestStatusChanged(quest));
        GameStat.QuestClaimReward(quest.Sd.Key);
    }

    /// <summary>The prestige has loaded the new level's quests: start them.</summary>
    public void OnEvent(EventDidPrestige e)
    {
        TryFillShowingQuest();
        Game.EmitEvent(new EventQuestListChanged());
    }
}
