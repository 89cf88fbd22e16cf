using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.Kit.Widgets;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// A time warp: what the colony's automatic production would make in its hours, shown and bought as shown. With
/// nothing produced yet it shows the first region's product at 0 and cannot be bought.
/// </summary>
public sealed partial class UiShopTimeSpellDetailPopView : UiShopOfferPopView<SDShop>
{
    private List<SNU> _data = [];

    [TemplateRef] public ZanUiListView LvRewards { get; set; } = null!;

    /// <summary>The gains shown, which the purchase deposits.</summary>
    public IReadOnlyList<SNU> Data => _data;

    public void SetupView(Game game, SDShop row)
    {
        Bind(game, row);
        _data = game.CalcShopTimeSpellGain(row);
        LvRewards.DelegateGetCell = static (list, item, _) =>
        {
            var cell = list.GetCellInstance<UiResAmountView>();
            cell.SetupView((SNU)item!);
            return cell.SceneObject;
        };
        if (_data.Count > 0)
        {
            LvRewards.LoadData(_data);
        }
        else
        {
            LvRewards.LoadData(FirstRegionAtZero());
            BtnBuy.Interactable = false;
        }

        ShowPrice(row.CommonPrice);

        UiHudOnPopView.SetupView(game);
        TextTitle!.Value = row.Name;
        Listen<EventShopTimeSpellBoughtSuccess>(game, e =>
        {
            ShopOpen.PopOut<UiShopTimeSpellAniPopView>(v => v.SetupView(game, e.Rewards));
            DestroyView();
        });
    }

    private static List<SNU> FirstRegionAtZero() =>
        SDFactory.Get(1) is { } first ? [new SNU(first.Product, 0)] : [];

    protected override void Buy()
    {
        if (Game is { } game && Shop is { } row && _data.Count > 0 && SDShop.JudgeResEnough(game, row))
        {
            game.PostCommand(new CommandShopTimeSpellBuy(row, _data));
        }
    }
}
