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
    protected override int CloseAtId => SDTutorial.tut_open_card_detail;

    public static UiTutorialForBuildingListCell BuildTemplate() => BuildHook<UiTutorialForBuildingListCell>();

    public static void TryAttach(UiBuildingListCellView cell, Game game)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(game);
        if (cell.Info?.Sd.IsFirstBuilding != true || game.CurTutorial is not { Id: <= SDTutorial.tut_open_card_detail }
            || cell.SceneObject.GetComponentInChildren<UiTutorialForBuildingListCell>(includeInactive: true) is not null)
        {
            return;
        }

        var hook = Attach<UiTutorialForBuildingListCell>(cell.SceneObject, game);
        hook.Cover(nameof(SDTutorial.tut_unlock_building), cell.BtnUnlock.SceneObject);
        hook.Cover(nameof(SDTutorial.tut_collect_building), cell.BtnCollect.SceneObject);
        hook.Cover(nameof(SDTutorial.tut_upgrade_building), cell.BtnUpgrade.SceneObject);
        hook.Cover(nameof(SDTutorial.tut_open_card_detail), cell.CardInfo0.Button.SceneObject);
    }
}

/// <summary>The first quest's row.</summary>
public sealed class UiTutorialForQuestListCell : UiTutorialListCellHook, IViewTemplate<UiTutorialForQuestListCell>
{
    protected override int CloseAtId => SDTutorial.tut_open_card_detail;

    public static UiTutorialForQuestListCell BuildTemplate() => BuildHook<UiTutorialForQuestListCell>();

    public static void TryAttach(UiQuestListCellView cell, Game game)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(game);
        if (cell.QuestInfo?.Sd.IsFirstQuest != true || game.CurTutorial is not { Id: <= SDTutorial.tut_first_quest }
            || cell.SceneObject.GetComponentInChildren<UiTutorialForQuestListCell>(includeInactive: true) is not null)
        {
            return;
        }

        Attach<UiTutorialForQuestListCell>(cell.SceneObject, game).Cover(nameof(SDTutorial.tut_first_quest), cell.Button.SceneObject);
    }
}

/// <summary>The first ship's cell: send it out, then speed its trip up.</summary>
public sealed class UiTutorialForShipListCell : UiTutorialListCellHook, IViewTemplate<UiTutorialForShipListCell>
{
    protected override int CloseAtId => SDTutorial.tut_expedition_speed_up;

    public static UiTutorialForShipListCell BuildTemplate() => BuildHook<UiTutorialForShipListCell>();

    public static void TryAttach(UiShipListCellView cell, Game game)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(game);
        if (cell.Ship?.Sd.IsFirstShip != true || game.CurTutorial is not { Id: <= SDTutorial.tut_expedition_speed_up }
            || cell.SceneObject.GetComponentInChildren<UiTutorialForShipListCell>(includeInactive: true) is not null)
        {
            return;
        }

        var hook = Attach<UiTutorialForShipListCell>(cell.SceneObject, game);
        hook.Cover(nameof(SDTutorial.tut_expedition_select_ship), cell.BtnGoExplore.SceneObject);
        hook.Cover(nameof(SDTutorial.tut_expedition_speed_up), cell.BtnExploreAcc.SceneObject);
    }
}

/// <summary>Every planet an expedition can fly to, while the tutorial asks for one.</summary>
public sealed class UiTutorialForExpSelectPlanetListCell : UiTutorialListCellHook, IViewTemplate<UiTutorialForExpSelectPlanetListCell>
{
    protected override int CloseAtId => SDTutorial.tut_expedition_confirm;

    public static UiTutorialForExpSelectPlanetListCell BuildTemplate() => BuildHook<UiTutorialForExpSelectPlanetListCell>();

    public static void TryAttach(UiExpSelectPlanetListCellView cell, Game game)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(game);
        if (game.CurTutorial is not { Id: < SDTutorial.tut_expedition_confirm }
            || cell.SceneObject.GetComponentInChildren<UiTutorialForExpSelectPlanetListCell>(includeInactive: true) is not null)
        {
            return;
        }

        Attach<UiTutorialForExpSelectPlanetListCell>(cell.SceneObject, game).Cover(nameof(SDTutorial.tut_expedition_select_planet), cell.BtnGoExp.SceneObject);
    }
}
