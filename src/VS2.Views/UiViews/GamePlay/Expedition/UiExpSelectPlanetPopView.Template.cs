/*
 * Builds the object tree of the planet picker and fills the references that the rest of the class
 * works with. The shared popup frame supplies the panel and title, to which a dropdown and a
 * scrolling list are added. Options and rows come later: Awake fills the dropdown, and SetupView
 * loads the list.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Expedition;

public sealed partial class UiExpSelectPlanetPopView : IViewTemplate<UiExpSelectPlanetPopView>
{
    private const string AllResourcesSprite = "Sprites/R/r_all";
    private const float Width = 960f;
    private const float Height = 1500f;
    private const float Side = 48f;
    private const float FilterHeight = 100f;

    /// <summary>The resource filter under the title, the planets scrolling below it.</summary>
    public static UiExpSelectPlanetPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiExpSelectPlanetPopView>(nameof(UiExpSelectPlanetPopView), new Vector2(Width, Height));
        L10NText.Bind(view.TextTitle!, "POP_TITLE_EXP_SELECT_PLANET");
        view.TextContent!.SceneObject.SetActive(false);
        view.TextContent = null;
        var panel = frame.Panel.SceneObject;

        var filter = UiBuilder.Box(panel, "DdResSelected", Anchor.UpperRight, new Vector2(-Side, -140), new Vector2(420, FilterHeight));
        view.DdResSelected = UiBuilder.Dropdown(filter, []);
        var image = UiBuilder.Box(filter.SceneObject, "Image", Anchor.MiddleLeft, new Vector2(16, 0), new Vector2(FilterHeight - 20, FilterHeight - 20));
        view.DdResSelected.CaptionImage = UiBuilder.Image(image, Color.White);
        var caption = view.DdResSelected.CaptionText!.RectTransform;
        // The icon covers 16 to 96 from the left edge (16 + 80), so the caption starts at 108 to
        // stay clear of it.
        caption.OffsetMin = new Vector2(FilterHeight + 8, caption.OffsetMin.Y);
        caption.OffsetMax = new Vector2(-56, caption.OffsetMax.Y);
        view.DdResSelected.CaptionText.Wrap = false;

        var area = UiBuilder.Stretched(panel, "Planets");
        area.OffsetMin = new Vector2(Side, Side);
        // The top inset repeats the filter's 140 offset, then adds its height and one gap, so the
        // list starts 240 plus the spacing below the panel's top; change both 140s together.
        area.OffsetMax = new Vector2(-Side, -(140 + FilterHeight + UiMetrics.Spacing));
        var scroll = UiBuilder.ScrollList(area, UiMetrics.Spacing);
        var content = scroll.Content!.SceneObject;
        var list = content.AddComponent<ZanUiListView>();
        list.Content = content;
        // DelegatePlanetGetCell instantiates this prototype for each row and throws if the copy
        // lacks the cell view component.
        list.CellPrototypes = [UiExpSelectPlanetListCellView.Build(content, "Planet").SceneObject];
        view.ListView = list;
        return view;
    }
}
