/*
 * Builds the tab bar's object tree: a clipped area with the sliding list of six panels, the row of
 * six toggles below it, and the resize toggle. Toggles, panels, TabNames, the icons and the Index
 * constants of UiMainTabView are matched by position alone, so adding or moving a tab means
 * changing all of them in the same order. The list is built first, both because the row must draw
 * over it and because the toggles are assigned to the tab bar component that BuildList creates.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Building;
using VS2.Views.UiViews.GamePlay.Card;
using VS2.Views.UiViews.GamePlay.Planet;
using VS2.Views.UiViews.GamePlay.Ship;
using VS2.Views.UiViews.GamePlay.Shop;
using VS2.Views.UiViews.GamePlay.Stargate;
using VS2.Views.UiViews.Tutorial;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay;

public sealed partial class UiMainTabView : IViewTemplate<UiMainTabView>
{
    /// <summary>The height of the row of tabs along the bottom.</summary>
    public const float TabRowHeight = 200f;

    /// <summary>The names of the tab toggles, in tab order.</summary>
    public static readonly string[] TabNames = ["TabBuilding", "TabPlanet", "TabCard", "TabStargate", "TabShip", "TabShop"];

    private const float TabSide = 168f;
    private const float TabIconSide = 120f;

    /// <summary>
    /// Over the screen: the tabs along the bottom (inside the safe area) and, above them, the area where the list
    /// of panels slides up from behind the tabs. The whole bar slides down out of sight to hide.
    /// </summary>
    public static UiMainTabView BuildTemplate()
    {
        // The hidden offset is negative, so the bar leaves downwards, by the row's height plus a
        // margin.
        var (view, safe) = AnimatedViewRoot.Build<UiMainTabView>(nameof(UiMainTabView), new Vector2(0f, -(TabRowHeight + UiMetrics.Margin)));
        BuildList(view, safe);
        var row = UiBuilder.Stretched(safe, "TabRow");
        // With both anchors on the bottom edge, the row keeps the full width, and SizeDelta's Y
        // becomes its plain height of 200.
        row.AnchorMax = new Vector2(1f, 0f);
        row.Pivot = Anchor.LowerCenter;
        row.SizeDelta = new Vector2(0f, TabRowHeight);
        // Takes pointer hits, so a tap between two tabs does not go through to what lies behind
        // the row.
        UiBuilder.Image(row, UiPalette.SpaceDeep, raycast: true);
        // Four times the reference width, centred, lets the line run past both ends of the row on
        // wide screens.
        UiBuilder.Image(UiBuilder.Box(row.SceneObject, "Edge", Anchor.UpperCenter, Vector2.Zero, new Vector2(UiMetrics.ReferenceWidth * 4, 3)), UiPalette.PanelBorder);

        var group = row.SceneObject.AddComponent<ToggleGroup>();
        // Allows all tabs to be off. Closing the last tab is what makes AnyTglOnStatusChanged
        // slide the list down, so without this the list could not be closed by tapping its tab.
        group.AllowSwitchOff = true;
        var toggles = new Toggle[TabNames.Length];
        for (var i = 0; i < toggles.Length; i++)
        {
            toggles[i] = TabToggle(row.SceneObject, i, group);
        }

        // ZanUiTabBarView pairs these with ContentObjects, and SwitchOnTabOf uses a panel's
        // position there to pick the toggle here.
        view.MainTabView.Toggles = toggles;
        TutorialTarget.Mark(toggles[UiMainTabView.IndexShop].SceneObject, nameof(SDTutorial.tut_open_shop));
        TutorialTarget.Mark(toggles[UiMainTabView.IndexStarGate].SceneObject, nameof(SDTutorial.tut_open_station));
        TutorialTarget.Mark(toggles[UiMainTabView.IndexShip].SceneObject, nameof(SDTutorial.tut_expedition));
        var resize = UiBuilder.Box(safe, "TglResizeContent", Anchor.LowerRight, new Vector2(-UiMetrics.Margin, TabRowHeight + UiMetrics.Spacing), new Vector2(96, 96));
        view.TglResizeContent = UiBuilder.Toggle(resize, "").Toggle;
        // Starts hidden, yet its IsOn is still read when the list opens, to choose between the
        // FillScreen and HalfOfScreen statuses.
        resize.SceneObject.SetActive(false);
        return view;
    }

    private static void BuildList(UiMainTabView view, SceneObject safe)
    {
        var parent = UiBuilder.Stretched(safe, "ListContentParent");
        // The pivot first: moving it afterwards would keep the position and shift the bottom edge under the tabs.
        parent.Pivot = Anchor.LowerCenter;
        // Raises the bottom edge to the top of the tab row. UiMainTabView measures the list's top
        // as a height above this area's pivot, so the pivot has to stay on that edge.
        parent.OffsetMin = new Vector2(0f, TabRowHeight);
        // Clips the list to the area, so the part that is still below the edge during a slide, or
        // all of it when closed, is not drawn.
        parent.SceneObject.AddComponent<RectMask2D>();
        view.ListContentParentRT = parent;

        var list = UiBuilder.Stretched(parent.SceneObject, "ListContent");
        // Anchored to the area's bottom edge with its pivot there too: Y 0 is fully up and minus
        // the height is fully down. The height itself is set later by ResetContentHeight.
        list.AnchorMax = new Vector2(1f, 0f);
        list.Pivot = Anchor.LowerCenter;
        view.ListContentRT = list;

        view.MainTabView = list.SceneObject.AddComponent<ZanUiTabBarView>();
        // No tab is open at the start, which agrees with UiMainTabView's initial Hide status and
        // with the list being placed below the edge in SetupView.
        view.MainTabView.FirstIsOn = false;
        view.MainTabView.ShowWithAni = true;
        // The order must follow the Index constants: IndexStarGate is 3, so the stargate panel is
        // the fourth entry.
        view.MainTabView.ContentObjects =
        [
            Panel<UiBuildingPanelView>(list.SceneObject),
            Panel<UiPlanetPanelView>(list.SceneObject),
            Panel<UiCardPanelView>(list.SceneObject),
            Panel<UiStargatePanelView>(list.SceneObject),
            Panel<UiShipPanelView>(list.SceneObject),
            Panel<UiShopPanelView>(list.SceneObject),
        ];
    }

    private static SceneObject Panel<T>(SceneObject list)
        where T : ZanView
    {
        var panel = CreateInstance<T>();
        panel.SetParent(list);
        return panel.SceneObject;
    }

    private static Toggle TabToggle(SceneObject row, int index, ToggleGroup group)
    {
        // Centres each tab in its own sixth of the row: index 0 lands at 1/12 of the width and
        // index 5 at 11/12, so the spacing follows the screen's width.
        var x = (index + 0.5f) / TabNames.Length;
        var rect = UiBuilder.Box(row, TabNames[index], new Vector2(x, 0.5f), Vector2.Zero, new Vector2(TabSide, TabSide));
        // Fully transparent but still a raycast target, so the whole 168 square can be tapped and
        // not just the icon.
        var background = UiBuilder.Image(rect, UiPalette.Cell.WithAlpha(0f), UiShapes.RoundedRect, raycast: true);
        var on = UiBuilder.Image(UiBuilder.Stretched(rect.SceneObject, "On"), UiPalette.Cell, UiShapes.RoundedRect);
        var icon = UiBuilder.Box(rect.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(TabIconSide, TabIconSide));
        UiBuilder.Image(icon, Color.White, SpriteLibrary.Load(InterfaceIcons.Tabs[index]));
        var toggle = rect.SceneObject.AddComponent<AudioSfxMainTabToggle>();
        toggle.TargetGraphic = background;
        // The toggle shows this graphic only while it is on, which marks the open tab. It is
        // created before the icon so that the icon draws over it.
        toggle.Checkmark = on;
        // The tabs only pause during the list's slide: they keep their look.
        toggle.DisabledTint = Color.White;
        // The shared group turns the previous tab off when another goes on, and UiMainTabView asks
        // it whether any tab is still open.
        toggle.Group = group;
        return toggle;
    }
}
