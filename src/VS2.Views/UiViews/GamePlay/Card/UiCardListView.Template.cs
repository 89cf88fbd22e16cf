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
    private const float SortBarHeight = 104f;
    private const float TitleHeight = 64f;

    /// <summary>Fills the panel it is put in: the sort button at the top, the three sections scrolling below it.</summary>
    public static UiCardListView BuildTemplate()
    {
        var root = new RectTransform();
        _ = new SceneObject(nameof(UiCardListView), null, root);
        root.StretchToParent();
        var view = root.SceneObject.AddComponent<UiCardListView>();

        var sort = UiBuilder.Box(root.SceneObject, "BtnSort", Anchor.UpperRight, new Vector2(-12, -8), new Vector2(260, 84));
        view.UiSortButton = UiCardListSortButton.Build(sort);

        var area = UiBuilder.Stretched(root.SceneObject, "Cards");
        area.OffsetMax = new Vector2(0, -SortBarHeight);
        var scroll = UiBuilder.ScrollList(area, UiMetrics.Spacing, new Vector4(12, UiMetrics.Margin, 12, 0));
        var content = scroll.Content!.SceneObject;
        (view.GoOwnedTitle, view.GoOwnedList, view.LvOwned) = Section(content, "Owned", "TEXT_CARD_LIST_OWNED", UiCardListCellView.EStatus.Owned);
        (view.GoNotOwnedTitle, view.GoNotOwnedList, view.LvNotOwned) = Section(content, "NotOwned", "TEXT_CARD_LIST_NOT_OWNED", UiCardListCellView.EStatus.NotOwned);
        (view.GoLockedTitle, view.GoLockedList, view.LvLocked) = Section(content, "Locked", "TEXT_CARD_LIST_LOCKED", UiCardListCellView.EStatus.Locked);
        return view;
    }

    private static (SceneObject Title, SceneObject List, ZanUiListView View) Section(SceneObject content, string name, string titleKey, UiCardListCellView.EStatus status)
    {
        var title = UiBuilder.Box(content, name + "Title", Anchor.UpperCenter, Vector2.Zero, new Vector2(0, TitleHeight));
        var text = UiBuilder.Label(title, "", UiMetrics.HeadingSize, UiPalette.AccentBright, TextAnchor.MiddleLeft, bold: true);
        text.Wrap = false;
        L10NText.Bind(text, titleKey);

        var list = UiBuilder.Box(content, name + "List", Anchor.UpperCenter, Vector2.Zero, Vector2.Zero);
        var grid = list.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = UiCardListCellView.CellSize;
        grid.Spacing = 20f;
        grid.RowSpacing = 24f;
        grid.Padding = new Vector4(0, 12, 0, 0);
        grid.FitContentLength = true;
        var view = list.SceneObject.AddComponent<ZanUiListView>();
        view.Content = list.SceneObject;
        view.CellPrototypes = [UiCardListCellView.Build(list.SceneObject, "Card", status).SceneObject];
        return (title.SceneObject, list.SceneObject, view);
    }
}
