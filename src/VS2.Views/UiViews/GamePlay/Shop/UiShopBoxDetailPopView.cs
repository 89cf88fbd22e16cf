using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Hud;
using VS2.Views.UiViews.Rewards;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// A crate's offer: what it holds and its price (or, for the free crate, a claim). Buying opens the crate's reveal
/// in its place. While the tutorial asks for the free crate, it can only be claimed.
/// </summary>
public sealed partial class UiShopBoxDetailPopView : UiShopOfferPopView<SDShop>
{
    [TemplateRef] public UiLootBoxInfo BoxInfo { get; set; } = null!;

    [TemplateRef] public Button BtnClaim { get; set; } = null!;

    [TemplateRef] public SceneObject GoClose { get; set; } = null!;

    public void SetupView(Game game, SDShop row)
    {
        Bind(game, row);
        var paid = !row.IsFreeBox;
        BtnBuy.SceneObject.SetActive(paid);
        BtnClaim.SceneObject.SetActive(!paid);
        UiHudOnPopView.SceneObject.SetActive(paid);
        if (paid)
        {
            UiHudOnPopView.SetupView(game);
            ShowPrice(row.CommonPrice);
        }

        TextTitle!.Value = row.LootBox?.Name ?? row.Name;
        BoxInfo.SetupView(true, row.LootBox, [], -1, -1, -1, -1);
        if (!paid && game.CurTutorial is { Id: SDTutorial.tut_claim_freebox } && !game.CurTutCompleted)
        {
            GoClose.SetActive(false);
            CloseWhenTapOutside = false;
        }

        Listen<EventShopBoxBoughtSuccess>(game, OnBought);
    }

    protected override void Awake()
    {
        base.Awake();
        BtnClaim.OnClick.AddListener(Buy);
    }

    protected override void Buy()
    {
        if (Game is { } game && Shop is { } row && SDShop.JudgeResEnough(game, row))
        {
            game.EmitEvent(new CommandShopBoxBuy(row));
        }
    }

    private void OnBought(EventShopBoxBoughtSuccess e)
    {
        ShopOpen.Reveal(Game!, e.Rewards, true, e.Shop.LootBox);
        Invoke(DestroyView, 0f);
    }
}
