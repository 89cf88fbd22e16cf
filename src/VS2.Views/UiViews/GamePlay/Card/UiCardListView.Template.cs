/*
 * Builds the scrolling card page: three sections in one column, for owned, not owned and locked
 * cards. BuildTemplate creates the scroll area and calls Section once for each, storing the
 * returned title, list and list view on the page. Each list holds its own cell prototype, built
 * for that section's status, which the page copies for every card it shows. The sections stack in
 * the order they are created.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using VS2.Views.Kit;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Card;

public sealed partial class UiCardListView : IViewTemplate<UiCardListView>
{
    private const float TitleHeight = 84f;
    /// <summary>
    /// Used for the button's width and for the room each title's label leaves at its right, so the
    /// two stay in step.
    /// </summary>
    private const float SortWidth = 260f;

    /// <summary>Fills the panel it is put in with the three sections scrolling, the sort button on the owned cards' title.</summary>
    public static UiCardListView BuildTemplate()
    {
        var root = new RectTransform();
        _ = new SceneObject(nameof(UiCardListView), null, root);
        root.StretchToParent();
        var view = root.SceneObject.AddComponent<UiCardListView>();

        var area = UiBuilder.Stretched(root.SceneObject, "Cards");
        var scroll = UiBuilder.ScrollList(area, UiMetrics.Spacing, new Vector4(12, UiMetrics.Margin, 12, 0));
        var content = scroll.Content!.SceneObject;
        (view.GoOwnedTitle, view.GoOwnedList, view.LvOwned) = Section(content, "Owned", "TEXT_CARD_LIST_OWNED", UiCardListCellView.EStatus.Owned);
        // The order is the owned cards' own: its button sits on their title.
        var sort = UiBuilder.Box(view.GoOwnedTitle, "BtnSort", Anchor.MiddleRight, Vector2.Zero, new Vector2(SortWidth, 80));
        // Being a child of the owned title, the button disappears with it when no card is owned.
        view.UiSortButton = UiCardListSortButton.Build(sort);
        (view.GoNotOwnedTitle, view.GoNotOwnedList, view.LvNotOwned) = Section(content, "NotOwned", "TEXT_CARD_LIST_NOT_OWNED", UiCardListCellView.EStatus.NotOwned);
        (view.GoLockedTitle, view.GoLockedList, view.LvLocked) = Section(content, "Locked", "TEXT_CARD_LIST_LOCKED", UiCardListCellView.EStatus.Locked);
        return view;
    }

    /// <summary>
    /// Makes a title bound to a text key and, below it, a grid with its list view. They are
    /// separate objects because LoadSection switches both off when the section has no cards.
    /// </summary>
    private static (SceneObject Title, SceneObject List, ZanUiListView View) Section(SceneObject content, string name, string titleKey, UiCardListCellView.EStatus status)
    {
        var title = UiBuilder.Box(content, name + "Title", Anchor.UpperCenter, Vector2.Zero, new Vector2(0, TitleHeight));
        // Room on the right for the sort button of the owned cards.
        var label = UiBuilder.Stretched(title.SceneObject, "Text");
        label.OffsetMax = new Vector2(-SortWidth - UiMetrics.Spacing, 0);
        var text = UiBuilder.Label(label, "", UiMetrics.HeadingSize, UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true);
        text.Wrap = false;
        L10NText.Bind(text, titleKey);

        // The box has no size of its own; FitContentLength leaves its length to the grid.
        var list = UiBuilder.Box(content, name + "List", Anchor.UpperCenter, Vector2.Zero, Vector2.Zero);
        var grid = list.SceneObject.AddComponent<GridLayoutGroup>();
        // Four cells and their gaps take 4 * 228 + 3 * 20 = 972 across.
        grid.CellSize = UiCardListCellView.CellSize;
        grid.Spacing = 20f;
        grid.RowSpacing = 24f;
        grid.Padding = new Vector4(0, 12, 0, 0);
        grid.FitContentLength = true;
        var view = list.SceneObject.AddComponent<ZanUiListView>();
        view.Content = list.SceneObject;
        // DelegateGetCell copies this prototype and throws if it carries no UiCardListCellView.
        view.CellPrototypes = [UiCardListCellView.Build(list.SceneObject, "Card", status).SceneObject];
        return (title.SceneObject, list.SceneObject, view);
    }
}
