/*
 * Lists granted rewards and, on closing, announces a flight for each from where its cell stands.
 * Popup creates the view, fills it through SetupView and only then shows it. GetCell remembers the
 * cells it makes, and DestroyView reads that list to emit the events through the game.
 */
using Engine.Scene;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Ui;
using VS2.Views.Kit.Widgets;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>
/// The amounts of rewards already granted, one cell each; when it closes every reward flies from its cell's icon to
/// where it is counted. It grants nothing itself.
/// </summary>
public partial class UiRewardsAmountPopupView : UiBasePopView
{
    private readonly List<UiResAmountView> _cells = [];
    private IReadOnlyList<SNU> _data = [];
    private Game? _game;

    [TemplateRef]
    public ZanUiListView LvRewards { get; set; } = null!;

    public static UiRewardsAmountPopupView Popup(Game game, string title, IReadOnlyList<SNU> rewards)
    {
        var view = CreateInstance<UiRewardsAmountPopupView>();
        view.SetupView(game, title, rewards);
        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }

    public void SetupView(Game game, string title, IReadOnlyList<SNU> rewards)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(rewards);
        _game = game;
        _data = rewards;
        // Cells of an earlier setup are dropped before loading, or their rewards would fly as well
        // when the pop-up closes. The delegate is set first because the list gets its cells from
        // it.
        _cells.Clear();
        LvRewards.DelegateGetCell = GetCell;
        LvRewards.LoadData(_data);
        TextTitle!.Value = title;
    }

    /// <summary>Sends each reward flying from its cell, in order, then closes.</summary>
    public override void DestroyView()
    {
        // A second call stops here, so the rewards do not fly twice.
        if (IsDestroyed)
        {
            return;
        }

        if (_game is not null)
        {
            // The events go out before the base call because they need the icons' positions, which
            // are read while the view still stands. A cell without a unit is skipped.
            foreach (var cell in _cells)
            {
                if (cell.Unit is { } unit)
                {
                    _game.EmitEvent(new EventUiShowFlyResAni(unit, cell.ImgIcon.Transform.Position));
                }
            }
        }

        base.DestroyView();
    }

    private SceneObject GetCell(ZanUiListView list, object? item, int index)
    {
        var cell = list.InstantiatePrototype(null);
        var amount = cell.GetComponent<UiResAmountView>()
            ?? throw new InvalidOperationException($"The reward cell of {nameof(UiRewardsAmountPopupView)} has no {nameof(UiResAmountView)}");
        // The cast holds because the list is loaded only with the SNU rewards of SetupView.
        amount.SetupView((SNU)item!);
        _cells.Add(amount);
        return cell;
    }
}
