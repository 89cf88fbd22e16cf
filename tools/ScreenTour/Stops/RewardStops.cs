using System.Numerics;
using Engine.Ui.Layout;
using VS2.DevTools;
using VS2.Feature.Context;
using VS2.Feature.Inventory;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Shell;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.Rewards;
using ZanKit.Utils;
using ZanKit.Views;

namespace ScreenTour.Stops;

/// <summary>
/// The reward reveal of the quartermaster's crate bought in the shop on the tenth planet: the crate dropped in, the
/// rewards half turned over, all of them at the summary, then claimed; and what the crate holds.
/// </summary>
internal sealed class RewardStops : ITourStops
{
    private const string Crate = "box_3";

    private const int Seed = 21;

    // The crate's species come from those the planet has within reach.
    private const int Planet = 10;

    // Its science and the species the seeded roll gives.
    private const int Rewards = 10;

    public TourStage Stage => TourStage.Gameplay;

    public void Add(Tour tour)
    {
        UiClaimRewardPopView? reveal = null;
        tour.PrestigeInto("on to the tenth planet", () => Planet)
            .Run("buy the quartermaster's crate and reveal it as the shop does", () => reveal = BuyAndReveal())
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

        // Until a detail pop-up of the shop or the quests holds one, a box's contents are shown in an alert's frame.
        tour.Run("show what the crate holds", ShowCrateContents)
            .WaitFor("UiAlertPopupView/Panel/Ok")
            .Wait(24)
            .Capture("loot-box-info")
            .Tap("UiAlertPopupView/Panel/Ok")
            .WaitUntil("the contents have closed", GameScreens.NoPopUpOpen);
    }

    private static void ShowCrateContents()
    {
        var box = SDShop.Get(Crate)!.LootBox!;
        var alert = UiAlertPopupView.Popup(box.Name, "");
        var panel = alert.SceneObject.Children.First(c => c.Name == "Panel");
        var info = UiLootBoxInfo.Build(panel, "BoxInfo", Anchor.MiddleCenter, new Vector2(0, 20));
        info.SetupView(true, box, [], -1, -1, -1, -1);
    }

    private static UiClaimRewardPopView BuyAndReveal()
    {
        var game = Game();
        var developer = new GameDeveloper(game);
        developer.Deposit(new SNU("hc", 2_000));
        var row = SDShop.Get(Crate)!;
        IReadOnlyList<SNU> rewards = [];
        void Heard(EventShopBoxBoughtSuccess e) => rewards = e.Rewards;
        game.AddListener<EventShopBoxBoughtSuccess>(Heard);
        // The same crate every run, so the tour knows how many taps turn it over.
        var random = ZanRandom.Source;
        ZanRandom.Source = new SystemRandomSource(new Random(Seed));
        try
        {
            game.PostCommand(new CommandShopBoxBuy(row));
        }
        finally
        {
            ZanRandom.Source = random;
            game.RemoveListener<EventShopBoxBoughtSuccess>(Heard);
        }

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
