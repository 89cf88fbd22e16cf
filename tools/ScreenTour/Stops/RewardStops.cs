using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.Rewards;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The reward reveal of the quartermaster's crate bought in the shop on the tenth planet: the crate dropped in, the
/// rewards half turned over, all of them at the summary, then claimed.
/// </summary>
internal sealed class RewardStops : ITourStops
{
    private const string Crate = "box_3";

    // Its science and nine species: four of one star, three of two and two of three.
    private const int Rewards = 10;

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        UiClaimRewardPopView? reveal = null;
        tour.Run("buy the quartermaster's crate and reveal it as the shop does", () => reveal = BuyAndReveal())
            .WaitUntil("the crate has dropped in", () => reveal!.UiBox.CouldOpen)
            .Wait(10)
            .Capture("reveal-box")
            .Tap("BtnTap2Continue")
            .WaitUntil("the rewards laid out face down", () => reveal!.SummaryCells.Count > 0 && !reveal.UiBox.SceneObject.ActiveSelf);
        for (var i = 0; i < 5; i++)
        {
            tour.Tap("BtnTap2Continue").Wait(12);
        }

        tour.Wait(40)
            .Capture("reveal-midway");
        for (var i = 5; i < Rewards; i++)
        {
            tour.Tap("BtnTap2Continue").Wait(12);
        }

        tour.WaitUntil("the claim button", () => reveal!.BtnClaimReward.SceneObject.ActiveSelf)
            .Wait(60)
            .Capture("reveal-summary")
            .Tap("BtnClaimReward")
            .WaitUntil("the reveal has closed", GameScreens.NoPopUpOpen);
    }

    private static UiClaimRewardPopView BuyAndReveal()
    {
        var game = Game();
        var developer = new GameDeveloper(game);
        developer.SetPlanetLevel(10);
        developer.Deposit(new SNU("hc", 2_000));
        var row = SDShop.Get(Crate)!;
        IReadOnlyList<SNU> rewards = [];
        void Heard(EventShopBoxBoughtSuccess e) => rewards = e.Rewards;
        game.AddListener<EventShopBoxBoughtSuccess>(Heard);
        game.PostCommand(new CommandShopBoxBuy(row));
        game.RemoveListener<EventShopBoxBoughtSuccess>(Heard);
        if (rewards.Count != Rewards)
        {
            throw new InvalidOperationException($"The crate gave {rewards.Count} rewards, the tour taps through {Rewards}");
        }

        var reveal = ZanView.CreateInstance<UiClaimRewardPopView>();
        reveal.SetupView(game, rewards, true, row.LootBox!.BoxSprite);
        ZanScene.CurrentScene!.PopOutView(reveal);
        return reveal;
    }

    private static Game Game() => ((GamePlayScene)ZanScene.CurrentScene!).Game!;
}
