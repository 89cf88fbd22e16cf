/*
 * Checks what Game.LoadArchive makes of a saved JSON document and when it reports the load as
 * clean. Read builds a new game from the document text and returns it with that flag; the tests
 * then compare the game's state and the recorded warnings. Good values are taken, while a damaged
 * or unknown one is dropped or replaced by a default without stopping the rest of the load. A
 * warning and an unclean result do not always go together: a stop time far in the future warns,
 * yet the load stays clean.
 */
using System.Globalization;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Services.Archive;

namespace VS2.Tests.Archive;

public sealed class ArchiveReaderTests : SaveFixture
{
    /// <summary>
    /// The version is set on the metadata after parsing, since the document text holds only the
    /// data. Version 1 is the one the reader accepts.
    /// </summary>
    private static (Game Game, bool Clean) Read(string document, int version = 1)
    {
        var archive = JsonArchive.FromJson(document);
        archive.Meta.Version = version;
        var game = new Game(archive, Clock);
        return (game, game.LoadArchive(archive));
    }

    [Fact]
    public void AnEmptyArchiveGivesANewGameAndReportsItsStart()
    {
        var (game, clean) = Read("{}");

        Assert.True(clean);
        Assert.Equal([("sci", 0.0), ("R1", 0.0)], game.GetInventoryItems().Select(i => (i.K, i.V)));
        Assert.Equal(6, game.GetBuildings().Count);
        Assert.All(game.GetBuildings(), b => Assert.Equal(0, b.Level));
        Assert.Equal(1, game.GetPrestige().Level);
        Assert.Equal(NowMs, game.StopTime);
        Assert.Equal(Engine.Application.Version, game.AppInitVer);
        Assert.Equal(["EStageStart id=1", "property level=1", "ETutStart id=tut_1"], Stat.Calls);
        Assert.Empty(LogRecorder.Warnings);
    }

    [Fact]
    public void AnotherVersionIsReadAsANewGameWithAWarning()
    {
        // The document has valid content, 50 hc and planet level 4, so the zero and the level 1
        // below prove that none of it was used.
        var (game, clean) = Read("{\"ary_ivt\":[{\"k\":\"hc\",\"v\":50.0}],\"pre\":{\"lv\":4}}", version: 2);

        Assert.False(clean);
        Assert.Equal(0, game.GetOrCreateItem("hc").V);
        Assert.Equal(1, game.GetPrestige().Level);
        Assert.Contains(LogRecorder.Warnings, w => w.StartsWith("Can not read archive version 2, version 1 expected At ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The saved value is a share of the timer's total. 1.7 and -0.2 are clamped to 1 and 0; 1e400
    /// is beyond the range of a double and reads as full, as does the text NaN. None of these cases
    /// warns.
    /// </summary>
    [Theory]
    [InlineData("0.5", 0.5)]
    [InlineData("1.7", 1.0)]
    [InlineData("-0.2", 0.0)]
    [InlineData("1e400", 1.0)]
    [InlineData("\"NaN\"", 1.0)]
    [InlineData("\"Infinity\"", 1.0)]
    [InlineData("\"-Infinity\"", 0.0)]
    public void ASavedRatioIsClampedAndOneThatIsNotANumberIsFull(string ratio, double value)
    {
        var (game, _) = Read("{\"ad_b_p\":{\"p\":" + ratio + "}}");

        Assert.Equal(value, game.AdBoostTimeProgress.Value / game.AdBoostTimeProgress.TotalValue);
        Assert.Empty(LogRecorder.Warnings);
    }

    /// <summary>
    /// Unlike NaN, a missing ratio, a boolean or ordinary text leaves the timer at zero rather than
    /// full.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"p\":true}")]
    [InlineData("{\"p\":\"half\"}")]
    public void ATimerWithoutARatioReadsAsZero(string timer)
    {
        var (game, _) = Read("{\"ad_b_p\":" + timer + "}");

        Assert.Equal(0, game.AdBoostTimeProgress.Value);
    }

    /// <summary>
    /// Only a whole JSON number above 100 is taken. 101 as text, 101.5 and the oversized 1e30 all
    /// fall back to the current time.
    /// </summary>
    [Theory]
    [InlineData("100", false)]
    [InlineData("101", true)]
    [InlineData("\"101\"", false)]
    [InlineData("1e30", false)]
    [InlineData("101.5", false)]
    public void AStopTimeOfOneHundredOrLessOrOfTheWrongKindMeansNoTimeAway(string stopTime, bool taken)
    {
        var (game, _) = Read("{\"s_t\":" + stopTime + "}");

        Assert.Equal(taken ? 101 : NowMs, game.StopTime);
    }

    /// <summary>
    /// A small lead of the saved clock is tolerated: 4 minutes ahead is kept as it is, 6 minutes
    /// ahead becomes now with a warning. The load counts as clean either way.
    /// </summary>
    [Theory]
    [InlineData(4 * 60_000, 4 * 60_000, false)]
    [InlineData(6 * 60_000, 0, true)]
    [InlineData(400L * 24 * 3_600_000, 0, true)]
    public void AStopTimeFarInTheFutureCountsAsNowWithAWarning(long aheadMs, long keptAheadMs, bool warned)
    {
        var (game, clean) = Read("{\"s_t\":" + (NowMs + aheadMs).ToString(CultureInfo.InvariantCulture) + "}");

        Assert.Equal(NowMs + keptAheadMs, game.StopTime);
        Assert.Equal(warned, LogRecorder.Warnings.Any(w => w.Contains("in the future", StringComparison.Ordinal)));
        Assert.True(clean);
    }

    [Theory]
    [InlineData("{\"ary_ivt\":[{\"k\":\"hc\",\"v\":-5}]}", "inventory")]
    [InlineData("{\"stats\":{\"c_g\":-1.5,\"c_ad\":-2}}", "stats")]
    [InlineData("{\"ary_bs\":[{\"k\":\"bd.a.01\",\"lv\":1,\"sci\":-3,\"c_p\":-9}]}", "buildings")]
    public void NegativeAmountsReadAsZeroWithAWarning(string document, string section)
    {
        var (game, clean) = Read(document);

        // A negative amount makes the load unclean even though the rest of the entry is still
        // used.
        Assert.False(clean);
        Assert.All(LogRecorder.Warnings, w => Assert.Contains("negative", w, StringComparison.Ordinal));
        Assert.NotEmpty(LogRecorder.Warnings);
        switch (section)
        {
            case "inventory":
                Assert.Equal(0, game.GetOrCreateItem("hc").V);
                break;
            case "stats":
                Assert.Equal((0.0, 0.0), (game.ConsumedGems, game.WatchAdTimes));
                break;
            case "buildings":
                var building = game.GetBuilding("bd.a.01")!;
                Assert.Equal((0, 0.0), (building.SCIAmount, building.CollectibleProduction.V));
                break;
        }
    }

    [Theory]
    [InlineData(1000, false)]
    [InlineData(-86_400_000, true)]
    [InlineData(60_000, false)]
    [InlineData(1e20, false)]
    public void TheCreationDateIsTakenOnlyWhenItIsAfter1970AndBeforeTheLoad(double initOffset, bool taken)
    {
        // The offset 1000 is a marker for the absolute time of 1000 ms after the epoch; the other
        // offsets are added to the current time. Only the one a day back is accepted, hence
        // AddDays(-1) below.
        var initMs = initOffset == 1000 ? 1000 : NowMs + initOffset;
        var (game, _) = Read("{\"acv_i\":{\"i_d\":" + initMs.ToString("R", CultureInfo.InvariantCulture) + "}}");

        Assert.Equal(taken ? Clock.UtcNow.AddDays(-1) : Clock.UtcNow, game.ArchiveInitDate);
        // The document holds no date of a last save, which reads as the Unix epoch.
        Assert.Equal(DateTime.UnixEpoch, game.ArchiveLastSaveDate);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void BoxCountsAreKeptOnlyOnTheSameLocalDay(int daysBefore, bool kept)
    {
        // One in the morning, local time, of today or yesterday. The comparison goes by calendar
        // day, not by elapsed hours.
        var saved = Clock.LocalNow.Date.AddDays(daysBefore).AddHours(1).GetTimestamp();

        var (game, _) = Read("{\"shop\":{\"lbbt\":" + saved + ",\"ary_bbl\":[{\"id\":101,\"v\":3},{\"id\":999,\"v\":1}]}}");

        // The entry with id 999 is dropped even when the day matches, so only box 101 with its
        // count of 3 remains.
        Assert.Equal(kept ? [(101, 3)] : [], game.BuyShopBoxAmounts.Select(p => (p.Key, p.Value)));
        Assert.Equal(Clock.LocalNow.GetTimestamp(), game.CardPackLastResetTime);
    }

    [Fact]
    public void ABuildingGetsItsLevelScienceWaitingOutputAndCycleOfThatLevel()
    {
        var (game, clean) = Read("{\"ary_bs\":[{\"k\":\"bd.a.02\",\"lv\":10,\"pro\":{\"p\":0.5},\"sci\":7,\"b_c\":true,\"c_p\":42.5}]}");

        var building = game.GetBuilding("bd.a.02")!;
        Assert.True(clean);
        Assert.Equal((10, 7, true, 42.5), (building.Level, building.SCIAmount, building.IsCollectible, building.CollectibleProduction.V));
        // The save holds a ratio, so the level must be applied before the timer: 0.5 has to mean
        // half of the cycle at level 10, not of another level's cycle.
        Assert.Equal(building.Progress.TotalValue / 2, building.Progress.Value);
    }

    [Fact]
    public void ShipsGetTheirLevelsAndFlagsSkippingRemovedRows()
    {
        var (game, clean) = Read(
            "{\"ary_ship\":[{\"id\":\"ship.b\",\"lv\":3,\"o_t\":5,\"is_o\":true,\"is_n\":false},{\"id\":\"ship.gone\",\"lv\":2}," +
            "{\"id\":\"ship.a\",\"lv\":0,\"is_o\":true,\"is_n\":true}]}");

        Assert.False(clean);
        // ship.gone is skipped, and level 0 of ship.a is raised to 1, which accounts for the two
        // warnings. The order of the result does not follow the order in the save.
        Assert.Equal([("ship.a", 1, true, true), ("ship.b", 3, true, false)], game.GetEntitiesOfType<VS2.Feature.Ship.ShipEntity>().Select(s => (s.Id, s.Level, s.IsOwned, s.IsNew)));
        Assert.Equal(2, LogRecorder.Warnings.Count());
    }

    [Fact]
    public void RegionsKeepTheirUnlockOrderAndTheirTimersSkippingRemovedRows()
    {
        var (game, clean) = Read("{\"factory\":{\"ary_rli\":[{\"id\":2,\"p\":{\"p\":1.0}},{\"id\":77,\"p\":{\"p\":1.0}}],\"ary_unl\":[3,1,99,3]}}");

        Assert.False(clean);
        // Region 2 appears only in ary_rli and 3 only in ary_unl, yet both count as unlocked; just
        // 2 is active. The second 3 adds nothing, and 77 and 99 each give a "has no row" warning.
        Assert.Equal([1, 2, 3], game.UnlockedFactories);
        Assert.True(game.IsFactoryActive(SDFactory.Get(2)!));
        Assert.False(game.IsFactoryActive(SDFactory.Get(3)!));
        Assert.Equal(2, LogRecorder.Warnings.Count(w => w.Contains("has no row", StringComparison.Ordinal)));
    }

    /// <summary>Hand-edited or damaged documents: each bad value reads as missing with one warning.</summary>
    [Theory]
    [InlineData("{\"stats\":{\"c_g\":\"x\",\"c_ad\":3}}", "stats", 1)]
    [InlineData("{\"ary_ivt\":{\"k\":\"hc\"}}", "inventory", 1)]
    [InlineData("{\"ary_ivt\":[5,{\"k\":\"hc\",\"v\":\"7\"},{\"v\":1},{\"k\":\"hc\",\"v\":2}]}", "inventory", 3)]
    [InlineData("{\"free_gems\":{\"ary_f\":[\"Discord\",\"3\",\"discord\",null,\"Discord\"],\"ad_t\":2}}", "free gems", 3)]
    [InlineData("{\"pre\":{\"lv\":-4}}", "planet", 1)]
    [InlineData("{\"pre\":{\"lv\":2.5}}", "planet", 2)]
    [InlineData("{\"pre\":{\"lv\":3.0}}", "planet", 0)]
    [InlineData("{\"ary_bs\":[{\"k\":\"bd.zz\",\"lv\":3},{\"k\":\"bd.a.01\",\"lv\":4},{\"k\":\"bd.a.02\",\"lv\":-2}]}", "buildings", 2)]
    [InlineData("{\"stats\":{\"c_g\":1.0,\"c_g\":2.0}}", "stats repeated", 2)]
    [InlineData("{\"shop\":{\"s_b_t\":4294967296,\"o_r_ad\":1,\"p_his\":[{\"id\":\"gems.1\",\"v\":2},{\"id\":\"\",\"v\":1}]}}", "shop", 3)]
    public void ValuesOfTheWrongKindReadAsMissing(string document, string section, int warnings)
    {
        var (game, clean) = Read(document);

        // Any warning in these cases also makes the load unclean. For example, the inventory array
        // holds a bare 5, an amount given as text and an entry without a key, which makes three
        // warnings, while its last entry is still read.
        Assert.Equal(warnings == 0, clean);
        Assert.Equal(warnings, LogRecorder.Warnings.Count());
        switch (section)
        {
            case "stats":
                Assert.Equal((0.0, 3.0), (game.ConsumedGems, game.WatchAdTimes));
                break;
            case "inventory":
                // The section covers two documents, so the expected amount is picked by the text:
                // only the array with a valid last entry yields 2.
                Assert.Equal(document.Contains("\"v\":2", StringComparison.Ordinal) ? 2 : 0, game.GetOrCreateItem("hc").V);
                break;
            case "free gems":
                Assert.Equal([Game.ESocial.Discord], game.FreeGemsSocialFollowed);
                Assert.Equal(2, game.OwnedFreeAdTimes);
                break;
            case "planet":
                // 3.0 is a whole number and is read as level 3; -4 and 2.5 fall back to level 1.
                Assert.Equal(document.Contains("3.0", StringComparison.Ordinal) ? 3 : 1, game.GetPrestige().Level);
                break;
            case "buildings":
                // The unknown bd.zz is skipped without disturbing its neighbours, and the level of
                // -2 becomes 0.
                Assert.Equal((4, 0), (game.GetBuilding("bd.a.01")!.Level, game.GetBuilding("bd.a.02")!.Level));
                break;
            case "stats repeated":
                // When a key is repeated neither value is chosen, so the amount is 0 and not 1 or
                // 2.
                Assert.Equal(0, game.ConsumedGems);
                break;
            case "shop":
                // 4294967296 is 2^32 and does not fit an int, and 1 is not a boolean, so both read
                // as defaults. The purchase with an empty id is left out.
                Assert.Equal((0, false, 2), (game.ShopBoxFreeTimes, game.OwnedRemoveAd, game.PurchaseHistory["gems.1"]));
                break;
        }
    }

    /// <summary>
    /// The expedition names planet 1, which makes the load unclean; an empty list does not.
    /// </summary>
    [Theory]
    [InlineData("{\"ary_exp\":[]}", true)]
    [InlineData("{\"ary_exp\":[{\"s_id\":\"ship.a\",\"p_id\":1,\"e_pro\":{\"p\":0.5},\"id_stat\":\"e1\"}]}", false)]
    public void AnExpeditionToAPlanetNoLongerInTheTablesMarksTheSaveAsNotReadCompletely(string document, bool clean) =>
        Assert.Equal(clean, Read(document).Clean);

    [Theory]
    [InlineData("[1,2]")]
    [InlineData("42")]
    [InlineData("null")]
    public void DataThatIsNoObjectGivesANewGame(string document)
    {
        var (game, clean) = Read(document);

        // JSON null is treated like an empty save and stays clean, while an array or a number is
        // reported as unclean. All three give a new game.
        Assert.Equal(document == "null", clean);
        Assert.Equal(1, game.GetPrestige().Level);
        Assert.Equal(NowMs, game.StopTime);
    }
}
