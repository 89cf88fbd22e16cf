using Engine.Scene;
using VS2.Feature.Context;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Hud;

/// <summary>A row of pips, one per quest of the planet: lit once the quest is done, filled once it is claimed.</summary>
public sealed partial class UiQuestProgressListView : ZanView
{
    private readonly List<UiQuestProgressListCellView> _listCells = [];
    private Game? _game;

    [TemplateRef] public ZanUiListView ListView { get; set; } = null!;

    public IReadOnlyList<UiQuestProgressListCellView> Cells => _listCells;

    public void SetupView(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        ListView.DelegateGetCell = CreateCell;
        ResetData();
    }

    /// <summary>One pip per quest of the current planet.</summary>
    public void ResetData()
    {
        if (_game is null)
        {
            return;
        }

        _listCells.Clear();
        var indices = new int[_game.GetPrestige().ProgressTotalValue];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = i;
        }

        ListView.LoadData(indices);
    }

    private SceneObject CreateCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.GetCellInstance<UiQuestProgressListCellView>();
        cell.SetupView(_game!, (int)item!);
        _listCells.Add(cell);
        return cell.SceneObject;
    }
}
