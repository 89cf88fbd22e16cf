/*
 * Builds a hidden row of cards and, when set up, fills it with the three-star cards of one region.
 * Build makes the row, its horizontal layout and a list whose one prototype is a brief card cell,
 * then attaches the view and hands it the list. SetupView stores the game and region, gives the
 * list its cell maker and loads the cards, after which the list calls GetCell for a card.
 * SetupView does not show the row: whoever wants it seen must activate it.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Feature.Card;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>A row of a region's three-star cards. The building list carries it hidden; nothing sets it up yet.</summary>
public sealed class UiBuildingSpecialCardsCellView : ZanView
{
    private const int SpecialStar = 3;
    private const float CardSide = 96f;

    /// <summary>
    /// Null until SetupView; GetCell is handed to the list only after this is set, so it can rely
    /// on it.
    /// </summary>
    private Game? _game;

    [TemplateRef]
    public ZanUiListView CardListView { get; set; } = null!;

    public SDFactory? Factory { get; private set; }

    /// <summary>A row of <paramref name="parent"/>'s width along its top, hidden.</summary>
    public static UiBuildingSpecialCardsCellView Build(SceneObject parent)
    {
        var row = UiBuilder.Stretched(parent, "SpecialCards");
        row.AnchorMin = Anchor.UpperLeft;
        // With both anchors on the parent's top edge, a width of 0 means the parent's own width;
        // the height is one card plus the padding above and below it.
        row.SizeDelta = new Vector2(0, CardSide + 2 * UiMetrics.Spacing);
        UiBuilder.Image(row, UiPalette.Cell, UiShapes.RoundedRect);
        var cards = UiBuilder.Stretched(row.SceneObject, "Cards");
        var layout = cards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UiMetrics.Spacing;
        layout.Padding = new Vector4(UiMetrics.Spacing);
        // The cards keep the height given to the prototype instead of being sized by the row.
        layout.ControlChildCrossSize = false;
        var list = cards.SceneObject.AddComponent<ZanUiListView>();
        list.Content = cards.SceneObject;
        list.CellPrototypes = [UiBuildingCellBriefCardView.Build(cards.SceneObject, "Card", Vector2.Zero, CardSide).SceneObject];
        var view = row.SceneObject.AddComponent<UiBuildingSpecialCardsCellView>();
        view.CardListView = list;
        row.SceneObject.SetActive(false);
        return view;
    }

    public void SetupView(Game game, SDFactory factory)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(factory);
        _game = game;
        Factory = factory;
        // Must come before LoadData, which may ask for cells as soon as it has the items.
        CardListView.DelegateGetCell = GetCell;
        CardListView.LoadData(game.GetCardsByRegionAndStar(factory, SpecialStar));
    }

    private SceneObject GetCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        // The cast holds because LoadData is given only this game's cards; feeding the list
        // another item type would throw here.
        cell.GetComponent<UiBuildingCellBriefCardView>()!.SetupView(_game!, (CardEntity)item!);
        return cell;
    }
}
