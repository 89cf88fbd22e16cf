using Engine.Scene;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.Rewards;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>How the shop opens its pop-ups and marks its offers.</summary>
public static class ShopOpen
{
    /// <summary>Creates the pop-up from its template, sets it up, and pops it out on the current scene.</summary>
    public static T PopOut<T>(Action<T> setup)
        where T : ZanUiPopView
    {
        ArgumentNullException.ThrowIfNull(setup);
        var view = ZanView.CreateInstance<T>();
        setup(view);
        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }

    /// <summary>The reveal of rewards already granted; as a box, it opens with the sprite of <paramref name="box"/>.</summary>
    public static UiClaimRewardPopView Reveal(Game game, IEnumerable<SNU> rewards, bool isBox, SDLootBox? box) =>
        PopOut<UiClaimRewardPopView>(reveal => reveal.SetupView(game, rewards, isBox, isBox ? box?.BoxSprite : null));

    /// <summary>The row's promotion badge ("most popular", "best value") on <paramref name="parent"/>, when it has one.</summary>
    public static void Promotion(Transform parent, SDShop row)
    {
        if (row.PromotionInfoKey is { } key)
        {
            UiBadge.AddBadgePromotion(parent, key);
        }
    }
}
