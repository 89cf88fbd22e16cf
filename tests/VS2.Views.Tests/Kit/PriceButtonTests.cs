/*
 * Builds a price button, shows a price of 12,500 on it and checks the amount's text, the icon and
 * whether the button can be pressed.
 */
using System.Numerics;
using Engine.Ui.Layout;
using VS2.Feature.Inventory;
using VS2.Views.Kit;

namespace VS2.Views.Tests.Kit;

public sealed class PriceButtonTests : ViewFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APriceShowsItsResourceAndAmountAndCanBePaidOnlyWhenAffordable(bool affordable)
    {
        _ = Game;
        var price = PriceButton.Build(Scene.DefaultCanvas, "Upgrade", Anchor.MiddleCenter, Vector2.Zero, new Vector2(300, 140));

        price.ShowPrice(new SNU("sci", 12_500), affordable);

        // The expected text comes from the shared formatter, not a literal, so this test does not
        // pin the number format.
        Assert.Equal(VS2.Common.Utils.FormatAmount(12_500), price.Amount.Value);
        Assert.True(price.Icon.Enabled);
        Assert.NotNull(price.Icon.Sprite);
        Assert.Equal(affordable, price.Button.Interactable);
    }
}
