/*
 * Tests which buildings are unlocked and which are shown. Within a region, buildings show up to
 * and including the first locked one, and a built building shows regardless of its flag. The flags
 * are recomputed on a prestige event or by a direct call to UpdateBuildingActiveStatus.
 */
using VS2.Feature.Building;
using VS2.Feature.Prestige;
using VS2.Tests.Support;

namespace VS2.Tests.Building;

public sealed class BuildingActiveStatusTests : BuildingGame
{
    [Fact]
    public void EachRegionShowsItsBuildingsUpToTheFirstLockedOne()
    {
        Assert.Equal(
            [true, true, true, true, true, true],
            Game.GetBuildings().Select(b => b.Active));
        // Three buildings are locked, yet all six show, because each is the first locked one of
        // its own region.
        Assert.Equal(
            [true, true, false, true, false, false],
            Game.GetBuildings().Select(b => b.Unlocked));
    }

    [Fact]
    public void BuildingsAfterTheFirstLockedOneStayHidden()
    {
        SDBuildingTablesWithTwoLockedInARow();

        Assert.Equal([true, true, false], Game.GetBuildings().Select(b => b.Active));
    }

    [Fact]
    public void APrestigeUnlocksAndAnnounces()
    {
        Game.GetPrestige().Level = 3;

        // The level was set directly, so the event is sent by hand to start the recomputation.
        // Several buildings unlock, but only one change is announced.
        Game.EmitEvent(new EventDidPrestige());

        Assert.All(Game.GetBuildings(), b => Assert.True(b.Unlocked));
        Assert.Single(Messages.OfType<EventBuildingActiveStatusChanged>());
    }

    [Fact]
    public void ABuiltBuildingIsActiveWhateverItsFlag()
    {
        var building = B("bd.a.03");
        building.Active = false;
        Assert.False(building.Active);

        building.Level = 1;

        Assert.True(building.Active);
    }

    [Fact]
    public void ActiveBuildingsAreTheBuiltOnesNotTheShownOnes()
    {
        B("bd.a.02").Level = 4;
        B("bd.b.01").Level = 1;

        // Here active means a level above zero, unlike the Active flag, which unbuilt buildings
        // can carry too.
        Assert.Equal(["bd.a.02", "bd.b.01"], Game.GetActiveBuildings().Select(b => b.Id));
    }

    private void SDBuildingTablesWithTwoLockedInARow()
    {
        VS2.Infos.SDBuilding.LoadContent(Tsv.Lines(
            "id|key|name_key|factory|time|product|amount|cost_inc|cost_base|unlock_lv|sprite_icon",
            "id|key|string|string|float|string|double|float|string|int|string",
            "1|bd.a.01|n|f1|2|R1|1|1.15|R1:10|1|i",
            "2|bd.a.02|n|f1|4|R1|5|1.2|R1:100|2|i",
            "3|bd.a.03|n|f1|8|R1|20|1.25|R1:1|3|i"));
        // The order matters: buildings are made from the replaced table first, then their flags
        // are worked out.
        Game.InitBuildingsBySd();
        Building.UpdateBuildingActiveStatus();
    }
}
