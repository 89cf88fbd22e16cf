/*
 * Builds the shop panel inside the shared main tab frame: a bar of tabs across the top and the
 * pages filling the space below. BuildTemplate creates the pages, then makes one toggle per entry
 * of TabNames, and hands both sets to the tab bar view. Tabs and pages are matched by position, so
 * the name, key and icon arrays, the page list and the panel's Index constants must keep the same
 * order.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Common;
using VS2.Infos;
using VS2.Views.Kit;
using VS2.Views.UiViews.GamePlay.MainTab;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

public sealed partial class UiShopPanelView : IViewTemplate<UiShopPanelView>
{
    /// <summary>
    /// Sets the height of the tabs, the size of their icons and the top edge of the pages, so a
    /// change here moves them together.
    /// </summary>
    public const float TabBarHeight = 120f;

    /// <summary>The names of the shop's tabs, in page order.</summary>
    public static readonly string[] TabNames = ["TabShopBox", "TabShopRes", "TabShopShip", "TabShopGem"];

    /// <summary>
    /// Read with the same index as TabNames; a tab added there without an entry in both of these
    /// arrays would make Tab fail with an index out of range.
    /// </summary>
    private static readonly string[] TabKeys = ["SHOP_TAB_BOX", "SHOP_TAB_RES", "SHOP_TAB_SHIP", "SHOP_TAB_GEM"];
    private static readonly string[] TabIcons = ["Sprites/Shop/shop_box_1", "Sprites/Shop/shop_sci_1", "Sprites/Shop/shop_ship_003", "Sprites/Shop/shop_gem_2"];

    /// <summary>The shop's frame: its content slot holds the row of page tabs over the four pages.</summary>
    public static UiShopPanelView BuildTemplate()
    {
        var (view, frame) = MainTabPanelFrame.Build<UiShopPanelView>(nameof(UiShopPanelView), SDText.MAIN_TAB_TITLE_SHOP);
        view.GoContent = frame.Content.SceneObject;
        view.BtnClose = frame.Close;
        view.LockedView = frame.Locked!;

        var bar = UiBuilder.Stretched(frame.Content.SceneObject, "TabBar");
        // Moving the lower anchor to the top edge turns the stretched area into a strip: full
        // width, with the height taken from SizeDelta.
        bar.AnchorMin = Anchor.UpperLeft;
        bar.Pivot = Anchor.UpperCenter;
        bar.SizeDelta = new Vector2(0, TabBarHeight);
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        var group = bar.SceneObject.AddComponent<ToggleGroup>();
        var pages = UiBuilder.Stretched(frame.Content.SceneObject, "Pages");
        // The pages start 120 + 12 = 132 below the top, which leaves a gap of 12 under the tab
        // bar.
        pages.OffsetMax = new Vector2(0, -(TabBarHeight + 12));

        view.LvBox = Page(pages, UiShopListBoxView.BuildTemplate());
        view.LvRes = Page(pages, UiShopListResView.BuildTemplate());
        view.LvShip = Page(pages, UiShopListShipView.BuildTemplate());
        view.LvGem = Page(pages, UiShopListGemView.BuildTemplate());
        var toggles = new Toggle[TabNames.Length];
        for (var i = 0; i < toggles.Length; i++)
        {
            toggles[i] = Tab(bar.SceneObject, i, group);
        }

        // Kept separately because RefreshDisplay shows or hides this tab as ships are unlocked.
        view.GoTabBarShip = toggles[IndexShip].SceneObject;
        view.TabBarView = frame.Content.SceneObject.AddComponent<ZanUiTabBarView>();
        view.TabBarView.Toggles = toggles;
        // Must follow the order of the toggles: entry 1 is the supplies page, as IndexRes and
        // "TabShopRes" are.
        view.TabBarView.ContentObjects = [view.LvBox.SceneObject, view.LvRes.SceneObject, view.LvShip.SceneObject, view.LvGem.SceneObject];
        return view;
    }

    /// <summary>
    /// Puts the page under the shared area and returns it with its own type, so it can be assigned
    /// to its reference directly.
    /// </summary>
    private static T Page<T>(RectTransform pages, T page)
        where T : ZanView
    {
        page.SetParent(pages.SceneObject);
        return page;
    }

    private static Toggle Tab(SceneObject bar, int index, ToggleGroup group)
    {
        var rect = UiBuilder.Box(bar, TabNames[index], Anchor.MiddleLeft, Vector2.Zero, new Vector2(UiShopTabTagView.OffWidth, TabBarHeight));
        var background = UiBuilder.Image(rect, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
        var on = UiBuilder.Image(UiBuilder.Stretched(rect.SceneObject, "On"), UiPalette.Secondary, UiShapes.RoundedRect);
        // The icon is a square of 120 - 24 = 96. It starts at 16 and ends at 112, so the label's
        // left offset of 96 + 24 = 120 leaves 8 between them.
        var side = TabBarHeight - 24;
        UiBuilder.Image(UiBuilder.Box(rect.SceneObject, "Icon", Anchor.MiddleLeft, new Vector2(16, 0), new Vector2(side, side)), Color.White, SpriteHelper.SpriteUiByPath(TabIcons[index]));
        var label = UiBuilder.Stretched(rect.SceneObject, "Name");
        label.OffsetMin = new Vector2(side + 24, 0);
        label.OffsetMax = new Vector2(-12, 0);
        var text = UiBuilder.Label(label, "", UiMetrics.BodySize, UiPalette.TextPrimary, Engine.Ui.Typography.TextAnchor.MiddleCenter, bold: true);
        text.Wrap = false;
        // The label is created empty; binding it to the key is what supplies its text.
        L10NText.Bind(text, TabKeys[index]);
        var toggle = rect.SceneObject.AddComponent<AudioSfxMainTabToggle>();
        toggle.TargetGraphic = background;
        // The "On" image serves as the toggle's checkmark, while the background is its target
        // graphic.
        toggle.Checkmark = on;
        toggle.Group = group;
        rect.SceneObject.AddComponent<LayoutElement>();
        var tag = rect.SceneObject.AddComponent<UiShopTabTagView>();
        // The tag view works on this same label, so it needs the reference before the tab is used.
        tag.TextName = text;
        return toggle;
    }
}
