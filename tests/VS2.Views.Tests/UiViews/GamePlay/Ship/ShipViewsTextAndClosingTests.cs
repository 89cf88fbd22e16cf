/*
 * Raises each hangar view by name through the switch in Raise, so the theories can pass plain
 * strings as their data. The text and closing theories first put ships into mixed states and then
 * raise the view, so its texts and listeners cover more than an idle fleet. The cargo hold fact
 * skips the fleet, sets one held amount and compares the rows with the resource table.
 */
using VS2.Common;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Ship;
using ZanKit.Views;

namespace VS2.Views.Tests.UiViews.GamePlay.Ship;

/// <summary>The hangar's views fit their texts in every language and let go of everything when closed.</summary>
public sealed class ShipViewsTextAndClosingTests : ShipFixture
{
    /// <summary>
    /// "detail at the top level" has no case of its own in Raise: it lands in the default one, and
    /// so would a misspelt name.
    /// </summary>
    public static TheoryData<string> Views => ["hangar", "detail", "detail at the top level", "cargo hold", "upgrade overlay"];

    [Theory]
    [MemberData(nameof(Views))]
    public void EveryTextFitsInEveryLanguage(string view)
    {
        PutTheFleetInEveryState();
        AssertTextsFitInEveryLanguage(() => Raise(view));
    }

    [Theory]
    [InlineData("hangar")]
    [InlineData("detail")]
    [InlineData("cargo hold")]
    public void AClosedViewLeavesNothingBehind(string view)
    {
        PutTheFleetInEveryState();
        var raised = Raise(view);
        StepUntilSettled(raised.SceneObject);

        // The hangar is created directly as a panel, so it is destroyed by call; the other two are
        // popped out over the scene and close on back.
        AssertClosedLeavingNothingBehind(raised, view == "hangar" ? raised.DestroyView : PressBack);
    }

    [Fact]
    public void TheCargoHoldListsEveryMaterialAndTheFuelWithWhatIsHeld()
    {
        Hold("mat_02", 1_234);

        var bag = (UiShipUpgradeResBagPopView)Raise("cargo hold");

        var rows = bag.ResList.CellObjects.Select(c => c.GetComponent<UiShipUpgradeResBagListCellView>()!).ToList();
        Assert.Equal(SDR.GetAllPackRes().Select(r => r.Name), rows.Select(r => r.TextName.Value));
        // Rows follow the table's order, so mat_02 is expected at index 1, while the untouched row
        // 0 must still appear, reading zero.
        Assert.Equal(Utils.FormatIntAmount(1_234), rows[1].TextAmount.Value);
        Assert.Equal(Utils.FormatIntAmount(0), rows[0].TextAmount.Value);
    }

    // Docked, away, back, and locked in each way a ship joins.
    private void PutTheFleetInEveryState()
    {
        Owned(First, 4);
        Send(Owned("ship_005", 6));
        Finish(Send(Owned("ship_003", 10), 2));
    }

    private ZanView Raise(string view)
    {
        switch (view)
        {
            case "hangar":
                var panel = Create<UiShipPanelView>();
                panel.SetupView(Game);
                return panel;
            case "cargo hold":
                var bag = ZanView.CreateInstance<UiShipUpgradeResBagPopView>();
                bag.SetupView(Game);
                Scene.PopOutView(bag);
                return bag;
            case "upgrade overlay":
                var overlay = Create<UiShipUpgradeAniView>();
                return overlay;
            default:
                var detail = ZanView.CreateInstance<UiShipDetailPopView>();
                detail.SetupView(Game, Ship(view == "detail" ? "ship_005" : "ship_003"));
                Scene.PopOutView(detail);
                return detail;
        }
    }
}
