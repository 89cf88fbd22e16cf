/*
 * Turns a tutorial step's id into a predicate over the live UI. UiTutorialCanvas waits on it
 * before drawing the step and tests it again each frame while the step is up; once it turns false,
 * the step is hidden and waits afresh. A predicate reads the game, the tab view and the pop-up
 * canvas at the moment of the call, so it must stay cheap and free of side effects. The pop-up
 * tests go through FirstOpen, and the tests for a given tab through TabOn.
 */
using Engine.Scene;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.UiViews.GamePlay.Ship;
using VS2.Views.UiViews.GamePlay.Stargate;
using ZanKit.Views;

namespace VS2.Views.UiViews.Tutorial;

/// <summary>What must hold on screen before a step shows: its tab open and resting, or its pop-up open, and nothing else in the way.</summary>
internal sealed class TutorialStepConditions(Game game, UiController controller, UiTutorialCanvas canvas)
{
    /// <summary>The condition of the step with this id, tested every frame; null for a step that never shows.</summary>
    public Func<bool>? Of(int id) => id switch
    {
        // A pop-up that opened between two steps is closed before the opening goes on over it.
        SDTutorial.tut_welcome_1 or SDTutorial.tut_welcome_2 or SDTutorial.tut_welcome_4 or SDTutorial.tut_tap => static () => NoPopupOpen(),
        SDTutorial.tut_welcome_3 => () => canvas.FlyInFinished && NoPopupOpen(),
        SDTutorial.tut_unlock_building or SDTutorial.tut_collect_building or SDTutorial.tut_upgrade_building
            or SDTutorial.tut_open_card_detail => () => TabOn(UiMainTabView.IndexBuilding) && NoPopupOpen(),
        SDTutorial.tut_first_quest or SDTutorial.tut_finish_quest => () => !game.InPrestige && MainUiShown() && NoPopupOpen(),
        SDTutorial.tut_card_detail or SDTutorial.tut_card_detail_2 or SDTutorial.tut_card_detail_3 => () => PopupOpen("UiCardDetailPopView"),
        SDTutorial.tut_open_shop or SDTutorial.tut_open_station or SDTutorial.tut_expedition =>
            () => !game.InPrestige && MainUiShown() && controller.MainTabView.AniStatus != UiMainTabView.EUiAniStatus.InAni && NoPopupOpen(),
        SDTutorial.tut_claim_freebox => () => TabOn(UiMainTabView.IndexShop) && NoPopupOpen(),
        SDTutorial.tut_station_detail or SDTutorial.tut_station_detail_fuel or SDTutorial.tut_station_claim_fuel
            or SDTutorial.tut_station_start_btn or SDTutorial.tut_station_complete => () => TabOn(UiMainTabView.IndexStarGate) && NoPopupOpen(),
        SDTutorial.tut_station_start_detail or SDTutorial.tut_station_start_detail_2 or SDTutorial.tut_station_start_detail_3 =>
            () => PopupOpen(nameof(UiStargateSelectPopView)),
        SDTutorial.tut_expedition_select_ship or SDTutorial.tut_expedition_speed_up => () => TabOn(UiMainTabView.IndexShip) && NoPopupOpen(),
        SDTutorial.tut_expedition_select_planet => () => PopupOpen("UiExpSelectPlanetPopView"),
        SDTutorial.tut_expedition_confirm or SDTutorial.tut_expedition_claim_hc or SDTutorial.tut_expedition_use_hc =>
            () => PopupOpen("UiExpDetailPopView"),
        SDTutorial.tut_expedition_complete => () => PopupOpen("UiExpDetailPopView") && AnyExpeditionClaimable(),
        SDTutorial.tut_ship_detail_upgrade or SDTutorial.tut_ship_detail_upgrade_2 or SDTutorial.tut_ship_detail_upgrade_3
            or SDTutorial.tut_ship_detail_upgrade_4 => () => Open<UiShipDetailPopView>() is { ShipInfo.CouldUpgrade: true },
        _ => null,
    };

    private bool MainUiShown() => controller.CurUiIsInStatus(UiController.EUiStatus.MainUiShow);

    /// <summary>
    /// Both halves are needed: the tab at this index is selected, and the tab view has come to rest
    /// in Show. During InAni the answer is false, so the step waits until the switch is over.
    /// </summary>
    private bool TabOn(int index) =>
        controller.MainTabView.TabAt(index).IsOn && controller.MainTabView.AniStatus == UiMainTabView.EUiAniStatus.Show;

    /// <summary>
    /// With no expeditions the loop finds nothing and the answer is false, so the step keeps
    /// waiting.
    /// </summary>
    private bool AnyExpeditionClaimable()
    {
        foreach (var expedition in game.DictExpeditions.Values)
        {
            if (expedition.CanClaim)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A null name lets FirstOpen match a pop-up of any type.
    /// </summary>
    private static bool NoPopupOpen() => FirstOpen(null) is null;

    private static bool PopupOpen(string typeName) => FirstOpen(typeName) is not null;

    /// <summary>
    /// Matches the simple name of the runtime type, so an open subclass of T is not found; the cast
    /// then gives callers the typed view, or null.
    /// </summary>
    private static T? Open<T>()
        where T : ZanUiPopView => FirstOpen(typeof(T).Name) as T;

    // The pop-ups lie directly under the pop-out canvas; an inactive one does not count.
    private static ZanUiPopView? FirstOpen(string? typeName)
    {
        // No scene, no pop-up canvas and a destroyed canvas all count as nothing open: NoPopupOpen
        // is then true and PopupOpen false.
        if (ZanScene.CurrentScene?.PopCanvas is not { IsDestroyed: false } canvas)
        {
            return null;
        }

        var children = canvas.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // The object must be active and its view enabled as well. With several pop-ups open,
            // the lowest child index that matches wins, which matters only to callers that use the
            // returned view.
            if (children[i].ActiveInHierarchy && children[i].GetComponent<ZanUiPopView>() is { IsActiveAndEnabled: true } view
                && (typeName is null || view.GetType().Name == typeName))
            {
                return view;
            }
        }

        return null;
    }
}
