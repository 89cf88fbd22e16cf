using VS2.Feature.Context;
using VS2.GameServices;
using VS2.Infos;
using ZanKit.Core;
using ZanKit.Services.Logging;

namespace VS2.Feature.Tutorial;

/// <summary>
/// Moves through the tutorial steps: once the canvas reports the current step done, the next step starts at the
/// first tick at which its precondition holds. The end marker shares its id with the last named step, so a
/// sequence whose last row is that step rests there, completed.
/// </summary>
public sealed class TutorialSystem : ZanSystem<Game>,
    IZanEventHandler<CommandCompleteTutorial>,
    IZanEventHandler<CommandStartNextTutorial>,
    IZanEventHandler<CommandAddResFromTutorial>
{
    private const int FirstStepId = 1;

    public override void ZanUpdate(float deltaTime)
    {
        base.ZanUpdate(deltaTime);
        if (Game.CurTutorial is not { IsLast: false } current || !Game.CurTutCompleted)
        {
            return;
        }

        var next = current.NextTut.Id;
        if (next is >= FirstStepId and <= SDTutorial.tut_ship_detail_upgrade_4 && CanStart(next))
        {
            StartNextTutorial();
        }
    }

    /// <summary>Whether the step with this id may start now that the one before it is done.</summary>
    public bool CanStart(int nextId) => nextId switch
    {
        SDTutorial.tut_collect_building => Game.FirstTutorialBuilding() is { IsCollectible: true },
        SDTutorial.tut_upgrade_building => Game.FirstTutorialBuilding() is { CouldUpgrade: true },
        SDTutorial.tut_finish_quest => Game.AnyQuestFinished(),
        SDTutorial.tut_open_card_detail => Game.FirstTutorialBuilding() is { Level: >= 1 } && Game.AnyCardOwned(),
        SDTutorial.tut_open_shop => Game.IsShopUnlocked,
        SDTutorial.tut_open_station => Game.IsStargateUnlocked,
        SDTutorial.tut_expedition => Game.IsShipUnlocked,
        SDTutorial.tut_ship_detail_upgrade => Game.AnyShipIsUpgradeable(),
        6 or (>= 12 and <= 16) => false,
        _ => true,
    };

    public void StartNextTutorial()
    {
        if (Game.CurTutorial is not { } current || current.Id == SDTutorial.LastTut.Id)
        {
            return;
        }

        var next = current.NextTut;
        Game.CurTutorial = next;
        Game.CurTutCompleted = false;
        Game.EmitEvent(new EventTutorialStart(next));
        if (!next.IsLast)
        {
            GameStat.TutStart(next.Key);
        }
    }

    public void OnEvent(CommandCompleteTutorial e)
    {
        var current = Game.CurTutorial;
        if (current is null || e.Param.Id != current.Id)
        {
            Log.Error($"Current tut id:{current?.Id} not equals command id:{e.Param.Id}");
            return;
        }

        Game.CurTutCompleted = true;
        GameStat.TutFinish(current.Key);
        Game.EmitEvent(new EventTutorialCompleted(e.Param));
    }

    public void OnEvent(CommandStartNextTutorial e) => StartNextTutorial();

    public void OnEvent(CommandAddResFromTutorial e) => Game.Deposit(e.Param);
}
