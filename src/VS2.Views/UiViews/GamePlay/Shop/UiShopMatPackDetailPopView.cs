/*
 * Shows one material pack and carries its purchase through. SetupView binds the game and row,
 * fills the display and listens for the bought event. The base class wires the buy button to Buy,
 * which sends a command; the success event then reaches OnBought, which sends the rewards flying
 * and closes the pop-up.
 */
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>A material pack: the materials it holds and its price; bought, the materials fly from the buy button and it closes.</summary>
public sealed partial class UiShopMatPackDetailPopView : UiShopOfferPopView<SDShop>
{
    [TemplateRef] public Image ImgPackIcon { get; set; } = null!;

    [TemplateRef] public ZanUiListView UiResList { get; set; } = null!;

    public void SetupView(Game game, SDShop row)
    {
        Bind(game, row);
        // A free box has nothing to pay, so its buy button and resource counters are hidden and
        // only the contents show.
        var paid = !row.IsFreeBox;
        BtnBuy.SceneObject.SetActive(paid);
        UiHudOnPopView.SceneObject.SetActive(paid);
        UiHudOnPopView.SetupView(game);
        TextTitle!.Value = row.Name;
        // A row without a loot box leaves the icon and the list as the template built them.
        if (row.LootBox is { } box)
        {
            ImgPackIcon.Sprite = SpriteHelper.SpriteBox(box);
            UiResList.DelegateGetCell = static (list, item, _) =>
            {
                var cell = list.GetCellInstance<UiShipUpgradeResBagListCellView>();
                cell.SetupView((VS2.Feature.Inventory.SNU)item!);
                return cell.SceneObject;
            };
            UiResList.LoadData(box.LootMaterials);
        }

        ShowPrice(row.CommonPrice);

        Listen<EventShopMatPackBoughtSuccess>(game, OnBought);
    }

    protected override void Buy()
    {
        // The row is judged only once both values are known to be bound; if resources fall short,
        // no command goes out.
        if (Game is { } game && Shop is { } row && SDShop.JudgeResEnough(game, row))
        {
            game.EmitEvent(new CommandShopMatPackBuy(row));
        }
    }

    private void OnBought(EventShopMatPackBoughtSuccess e)
    {
        // Read once, so the rewards all start from the same point on the buy button.
        var from = BtnBuy.Transform.Position;
        foreach (var unit in e.Rewards)
        {
            Game!.EmitEvent(new EventUiShowFlyResAni(unit, from));
        }

        Invoke(DestroyView, 0f);
    }
}
