/*
 * Puts tutorial marks on the buttons inside four kinds of list cell. Each static TryAttach decides
 * from the current step, and except for planets from the cell's own data, whether a hook is due;
 * the base class then creates it under the cell, and Cover ties buttons to step keys. The base
 * returns null when no hook is due or the cell already has one, so calling again adds no second
 * set of marks.
 */
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Building;
using VS2.Views.UiViews.GamePlay.Expedition;
using VS2.Views.UiViews.GamePlay.Quest;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Views;

namespace VS2.Views.UiViews.Tutorial;

/// <summary>The first building's cell: build, collect, upgrade, and the species card it shows.</summary>
public sealed class UiTutorialForBuildingListCell : UiTutorialListCellHook, IViewTemplate<UiTutorialForBuildingListCell>
{
    /// <summary>
    /// Checked when a step completes: if the current step has this id or a higher one, the hook
    /// destroys itself and its marks.
    /// </summary>
    protected override int CloseAtId => SDTutorial.tut_open_card_detail;

    public static UiTutorialForBuildingListCell BuildTemplate() => BuildHook<UiTutorialForBuildingListCell>();

    public static void TryAttach(UiBuildingListCellView cell, Game game)
    {
        // A cell without Info or a game without a current step gives false. The bound is
        // inclusive, so a cell set up during tut_open_card_detail still gets its marks.
        var due = cell.Info?.Sd.IsFirstBuilding == true && game.CurTutorial is { Id: <= SDTutorial.tut_open_card_detail };
        if (TryAttach<UiTutorialForBuildingListCell>(cell, game, due) is { } hook)
        {
            // A mark shows only while its name equals the current step's Key, so these names must
            // match the step keys exactly.
            hook.Cover(nameof(SDTutorial.tut_unlock_building), cell.BtnUnlock.SceneObject);
            hook.Cover(nameof(SDTutorial.tut_collect_building), cell.BtnCollect.SceneObject);
            hook.Cover(nameof(SDTutorial.tut_upgrade_building), cell.BtnUpgrade.SceneObject);
            hook.Cover(nameof(SDTutorial.tut_open_card_detail), cell.CardInfo0.Button.SceneObject);
        }
    }
}

/// <summary>The first quest's row.</summary>
public sealed class UiTutorialForQuestListCell : UiTutorialListCellHook, IViewTemplate<UiTutorialForQuestListCell>
{
    protected override int CloseAtId => SDTutorial.tut_open_card_detail;

    public static UiTutorialForQuestListCell BuildTemplate() => BuildHook<UiTutorialForQuestListCell>();

    public static void TryAttach(UiQuestListCellView cell, Game game)
    {
        // Attaching stops after tut_first_quest, but a hook already attached stays until CloseAtId
        // is reached.
        var due = cell.QuestInfo?.Sd.IsFirstQuest == true && game.CurTutorial is { Id: <= SDTutorial.tut_first_quest };
        TryAttach<UiTutorialForQuestListCell>(cell, game, due)?.Cover(nameof(SDTutorial.tut_first_quest), cell.Button.SceneObject);
    }
}

/// <summary>The first ship's cell: send it out, then speed its trip up.</summary>
public sealed class UiTutorialForShipListCell : UiTutorialListCellHook, IViewTemplate<UiTutorialForShipListCell>
{
    protected override int CloseAtId => SDTutorial.tut_expedition_speed_up;

    public static UiTutorialForShipListCell BuildTemplate() => BuildHook<UiTutorialForShipListCell>();

    public static void TryAttach(UiShipListCellView cell, Game game)
    {
        var due = cell.Ship?.Sd.IsFirstShip == true && game.CurTutorial is { Id: <= SDTutorial.tut_expedition_speed_up };
        if (TryAttach<UiTutorialForShipListCell>(cell, game, due) is { } hook)
        {
            hook.Cover(nameof(SDTutorial.tut_expedition_select_ship), cell.BtnGoExplore.SceneObject);
            hook.Cover(nameof(SDTutorial.tut_expedition_speed_up), cell.BtnExploreAcc.SceneObject);
        }
    }
}

/// <summary>Every planet an expedition can fly to, while the tutorial asks for one.</summary>
public sealed class UiTutorialForExpSelectPlanetListCell : UiTutorialListCellHook, IViewTemplate<UiTutorialForExpSelectPlanetListCell>
{
    protected override int CloseAtId => SDTutorial.tut_expedition_confirm;

    public static UiTutorialForExpSelectPlanetListCell BuildTemplate() => BuildHook<UiTutorialForExpSelectPlanetListCell>();

    public static void TryAttach(UiExpSelectPlanetListCellView cell, Game game)
    {
        // The cell itself is not tested, so planets are marked alike. The bound is strict: a cell
        // set up while tut_expedition_confirm is current gets no hook.
        var due = game.CurTutorial is { Id: < SDTutorial.tut_expedition_confirm };
        TryAttach<UiTutorialForExpSelectPlanetListCell>(cell, game, due)?.Cover(nameof(SDTutorial.tut_expedition_select_planet), cell.BtnGoExp.SceneObject);
    }
}
