/*
 * Lays out four gameplay views with their longest contents and has the fixture check that their
 * texts fit in every language. The test first puts the game into a state that reveals the optional
 * parts, then hands over the factory method that builds the chosen view. The factories read that
 * state through SetupView, so it must be in place before they run.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.DevTools;
using VS2.Infos;
using VS2.Views.UiViews.Badge;
using VS2.Views.UiViews.GamePlay.Hud;
using VS2.Views.UiViews.GamePlay.TapCollect;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>The heads-up display, the tap-to-collect view, the pop-ups' strip and the badges with words fit their texts in every language.</summary>
public sealed class GamePlayTextFitTests : ViewFixture
{
    // Amounts long enough to take the most room the formatter gives.
    private const double Large = 123_456_789;

    [Theory]
    [InlineData("display")]
    [InlineData("display at the placeholder planet")]
    [InlineData("tap view")]
    [InlineData("pop-up strip")]
    [InlineData("badges")]
    public void TheTextsFitInEveryLanguage(string screen)
    {
        var developer = new GameDeveloper(Game);
        developer.SetAmount("sci", Large);
        developer.SetAmount("hc", Large);
        developer.SetAmount("R1", Large);
        // An open shop brings out the add buttons beside the amounts, and a full prestige progress
        // brings out the prestige button, so the display is measured at its most crowded.
        Game.IsShopUnlocked = true;
        Game.GetPrestige().ProgressValue = Game.GetPrestige().ProgressTotalValue;
        if (screen == "display at the placeholder planet")
        {
            // Asking for the highest possible level yields the placeholder beyond the last planet,
            // whose display swaps the normal level group for the max-level one.
            developer.SetPlanetLevel(SDPlanet.GetByLevel(int.MaxValue).Level);
        }

        // The switch picks a method without calling it, which leaves it to the assertion to decide
        // when the view is built.
        AssertTextsFitInEveryLanguage(screen switch
        {
            "display" or "display at the placeholder planet" => Display,
            "tap view" => TapView,
            "pop-up strip" => PopUpStrip,
            _ => Badges,
        });
    }

    private ZanView Display()
    {
        var hud = Create<UiHud>();
        hud.SetupView(Game);
        hud.PlayAni(EAniName.Show, null);
        Step(2);
        return hud;
    }

    private ZanView TapView()
    {
        var view = Create<UiTapCollectResView>();
        view.SetupView(Game);
        view.PlayAni(EAniName.Show, null);
        return view;
    }

    private ZanView PopUpStrip()
    {
        // The strip is created and set up inside the loop's build scope, which closes as the
        // method returns.
        using (Host.Loop.Build())
        {
            var strip = UiHudOnPopView.Build(Scene.DefaultCanvas, new Vector2(0.5f), Vector2.Zero);
            strip.SetupView(Game);
            return strip;
        }
    }

    // A cell with every badge that carries words or numbers, each on its own button.
    private ZanView Badges()
    {
        BadgeHolder holder;
        using (Host.Loop.Build())
        {
            holder = UiBuilder.Stretched(Scene.DefaultCanvas, "Badges").SceneObject.AddComponent<BadgeHolder>();
        }

        var parents = new RectTransform[5];
        for (var i = 0; i < parents.Length; i++)
        {
            // Centres run from 300 down to -300 in steps of 150; with a height of 100 that leaves
            // 50 between neighbouring buttons, so the badges' parents do not overlap.
            parents[i] = UiBuilder.Box(holder.SceneObject, "Button" + i, new Vector2(0.5f), new Vector2(0, 300 - i * 150), new Vector2(300, 100));
        }

        UiBadge.AddBadgeNew(parents[0], Vector2.One);
        UiBadge.AddBadgeClaim(parents[1]);
        UiBadge.AddBadgePromotion(parents[2], "BADGE_TEXT_NEW");
        UiBadge.AddBadgeAmount(parents[3], UiBadgeAmount.EType.Sci, 999_999);
        UiBadge.AddBadgeFreeBoxAmount(parents[4], 99);
        return holder;
    }

    /// <summary>
    /// Has no behaviour of its own; it gives the loose buttons a common ZanView root that can be
    /// returned like the real views.
    /// </summary>
    private sealed class BadgeHolder : ZanView;
}
