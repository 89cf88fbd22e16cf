/*
 * Pins down the exact text a game is saved as, and the marks that writing leaves on the game and
 * its archive. The helpers NewGame, Text, Written and Load come from SaveFixture: a test sets up a
 * game, has it written and compares the result with literal JSON, so the order of members and the
 * form of numbers count as much as the values. Two tests reach beyond the writer, one to the
 * stored preference slot and one back through loading.
 */
using System.Text.Json.Nodes;
using Engine.Storage;
using VS2.Feature.Archive;
using VS2.Feature.Components;
using VS2.Feature.Context;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Services;
using ZanKit.Services.Archive;

namespace VS2.Tests.Archive;

public sealed class ArchiveWriterTests : SaveFixture
{
    /// <summary>A built-up game's document as players' saves hold it; the writer must keep writing and reading exactly this.</summary>
    private const string StoredBuiltUpDocument =
        """
        {"ary_ivt":[{"k":"sci","v":1234.5},{"k":"R1","v":9870000000000.0},{"k":"hc","v":80.0},{"k":"R2","v":0.1},{"k":"mat_01","v":3.0},{"k":"card.a","v":2.0}],"ary_bs":[{"k":"bd.a.01","lv":57,"pro":{"p":0.25},"sci":10,"b_c":false,"c_p":0.0},{"k":"bd.a.02","lv":12,"pro":{"p":1.0},"sci":0,"b_c":true,"c_p":120.0},{"k":"bd.b.01","lv":1,"pro":{"p":0.75},"sci":5,"b_c":false,"c_p":0.0}],"ary_cs":[],"ary_q":[],"pre":{"lv":3,"p_t":1798273800000},"factory":{"ary_rli":[{"id":1,"p":{"p":1.0}},{"id":2,"p":{"p":1.0}},{"id":3,"p":{"p":0.4}}],"ary_unl":[1,2,3]},"ad_b_p":{"p":2.3148148E-05},"s_t":1798273805000,"shop":{"ary_cs":[],"s_c_p":{"p":0.0},"s_b_t":2,"s_b_p":{"p":0.0},"lbbt":1798273800000,"ary_bbl":[{"id":102,"v":4},{"id":101,"v":1}],"o_r_ad":true,"b_b_p":true,"p_bp_lt":{"p":1.4467593E-06},"p_his":[{"id":"gems.small","v":2},{"id":"remove_ad","v":1}]},"tut":{"id":20,"is_c":true},"ary_exp":[],"daily":{"c_id":1,"c_p":{"p":0.975}},"free_gems":{"ary_f":["Discord","Facebook"],"ad_t":7,"ad_cd_p":{"p":0.0}},"app_info":{"app_init_ver":"0.9.0","app_cur_ver":"{version}","d_ver":23030201},"acv_i":{"i_d":1798014600000,"l_d":1798273800000},"stats":{"c_g":350.0,"c_ad":12.0},"stargate":{"c_a_s":null,"s_p":{"p":0.0}},"ary_ship":[{"id":"ship.b","lv":1,"o_t":1798273800000,"is_o":true,"is_n":false}]}
        """;

    [Fact]
    public void NewGameWritesEverySectionInOrderWithRealsKeepingTheirFraction()
    {
        var game = NewGame();

        var text = Text(game);

        // The same clock reading is expected in p_t, s_t, i_d and l_d: a new game has all four
        // times at now, while lbbt starts at -1.
        var ms = NowMs.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(
            "{\"ary_ivt\":[{\"k\":\"sci\",\"v\":0.0},{\"k\":\"R1\",\"v\":0.0}],\"ary_bs\":[],\"ary_cs\":[],\"ary_q\":[],\"pre\":{\"lv\":1,\"p_t\":" + ms + "}," +
            "\"factory\":{\"ary_rli\":[{\"id\":1,\"p\":{\"p\":1.0}},{\"id\":2,\"p\":{\"p\":0.0}},{\"id\":3,\"p\":{\"p\":0.0}}],\"ary_unl\":[1,2]},\"ad_b_p\":{\"p\":1.0},\"s_t\":" + ms + "," +
            "\"shop\":{\"ary_cs\":[],\"s_c_p\":{\"p\":0.0},\"s_b_t\":0,\"s_b_p\":{\"p\":0.0},\"lbbt\":-1,\"ary_bbl\":[],\"o_r_ad\":false,\"b_b_p\":false,\"p_bp_lt\":{\"p\":0.0},\"p_his\":[]}," +
            "\"tut\":{\"id\":1,\"is_c\":false},\"ary_exp\":[],\"daily\":{\"c_id\":1,\"c_p\":{\"p\":0.975}},\"free_gems\":{\"ary_f\":[],\"ad_t\":12,\"ad_cd_p\":{\"p\":0.0}}," +
            "\"app_info\":{\"app_init_ver\":\"" + Engine.Application.Version + "\",\"app_cur_ver\":\"" + Engine.Application.Version + "\",\"d_ver\":" + Global.DATA_VERSION + "}," +
            "\"acv_i\":{\"i_d\":" + ms + ",\"l_d\":" + ms + "},\"stats\":{\"c_g\":0.0,\"c_ad\":0.0},\"stargate\":{\"c_a_s\":null,\"s_p\":{\"p\":0.0}},\"ary_ship\":[]}",
            text);
    }

    /// <summary>
    /// The ratio is Value over total in single precision, so 1 of 3 gives 0.33333334 and not a
    /// double's longer digits. A value past its total is kept: 170 of 100 gives 1.7. With a total
    /// of zero the division yields NaN (0 of 0) or infinity (5 of 0), which JSON has no number for,
    /// and both are written as 1.0.
    /// </summary>
    [Theory]
    [InlineData(50, 100, "0.5")]
    [InlineData(170, 100, "1.7")]
    [InlineData(1, 3, "0.33333334")]
    [InlineData(0, 0, "1.0")]
    [InlineData(5, 0, "1.0")]
    [InlineData(12345.678, 86400, "0.1428898")]
    public void TimerSavesItsSinglePrecisionRatioAndAFullOneWhenItHasNoFiniteRatio(double value, double total, string written)
    {
        var timer = new Progress(total) { Value = value };

        var saved = new ArchiveWriterV1().WriteProgress(timer);

        Assert.Equal("{\"p\":" + written + "}", JsonText.Write(saved));
    }

    /// <summary>
    /// NaN becomes 0.0 and each infinity becomes the largest double of its sign. Whole amounts keep
    /// a fraction, 5 being written as 5.0.
    /// </summary>
    [Theory]
    [InlineData(5.0, "5.0")]
    [InlineData(1e300, "1.0E+300")]
    [InlineData(0.1, "0.1")]
    [InlineData(double.NaN, "0.0")]
    [InlineData(double.PositiveInfinity, "1.7976931348623157E+308")]
    [InlineData(double.NegativeInfinity, "-1.7976931348623157E+308")]
    public void AmountsAreWrittenAsFiniteRealsAndANonFiniteOneIsClampedWithAWarning(double amount, string written)
    {
        var game = NewGame();
        game.GetOrCreateItem("hc").V = amount;

        var text = Text(game);

        Assert.Contains("{\"k\":\"hc\",\"v\":" + written + "}", text, StringComparison.Ordinal);
        // Expecting no warning for a finite amount also shows that the rest of a new game is
        // written without one.
        Assert.Equal(double.IsFinite(amount) ? 0 : 1, LogRecorder.Warnings.Count());
    }

    /// <summary>
    /// A stop time one minute in the past is saved as now, and one an hour ahead is saved as it
    /// stands.
    /// </summary>
    [Theory]
    [InlineData(-60_000, 0)]
    [InlineData(3_600_000, 3_600_000)]
    public void StopTimeIsRaisedToNowButNeverLowered(long offsetFromNow, long savedOffset)
    {
        var game = NewGame();
        game.StopTime = NowMs + offsetFromNow;

        var saved = Written(game)[ArchiveKey.Game.StopTime]!.GetValue<long>();

        Assert.Equal(NowMs + savedOffset, saved);
        // Writing changes the game too: afterwards StopTime holds the value that was saved.
        Assert.Equal(saved, game.StopTime);
    }

    [Fact]
    public void WritingStampsTheLastSaveDateAndTheVersion()
    {
        var game = NewGame();
        // The epoch here and the 7 below differ from the expected results, so the test passes only
        // if the writer sets both.
        game.ArchiveLastSaveDate = DateTime.UnixEpoch;
        var archive = new JsonArchive();
        archive.Meta.Version = 7;

        new ArchiveWriterV1().WriteArchive(game, archive);

        Assert.Equal(1, archive.Meta.Version);
        Assert.Equal(Clock.UtcNow, game.ArchiveLastSaveDate);
    }

    [Fact]
    public async Task TheStoredSlotIsTheArchiveTextAsOneJsonStringEscapedOnlyWhereJsonMust()
    {
        var game = NewGame();
        // The key has a quote and a backslash, which JSON must escape, and a non-ASCII character,
        // which has to come through as it is.
        game.GetOrCreateItem("card.\"星\"\\x").V = 2;
        var archive = game.DumpArchive();
        archive.Meta.Id = ArchiveKey.DefaultArchiveId;

        await ZanServices.ArchiveService!.SaveArchive(ArchiveKey.DefaultPlayerId, archive);

        var stored = Preferences.GetString(SlotKey);
        var text = archive.ToString();
        // The slot holds the archive text as a JSON string, so that text is escaped a second time.
        // Backslashes have to be doubled before the quotes are handled, or the ones just added in
        // front of the quotes would be doubled as well.
        Assert.Equal("\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"", stored);
        Assert.Contains("{\"k\":\"card.\\\"星\\\"\\\\x\",\"v\":2.0}", text, StringComparison.Ordinal);
        Assert.EndsWith(",\"Meta\":{\"Id\":\"__default_id__\",\"SavedTime\":\"2026-12-26T08:30:00Z\",\"DisplayName\":null,\"Version\":1}}", text, StringComparison.Ordinal);
    }

    [Fact]
    public void WritingTwiceInARowGivesTheSameDocument()
    {
        var game = NewGame();
        game.GetOrCreateItem("hc").V = 12.5;

        // The first write may raise StopTime and stamps the save date, and neither may show up as
        // a difference in the second.
        Assert.Equal(Text(game), Text(game));
    }

    [Fact]
    public void ABuiltUpGameWritesTheDocumentThatSavesOnDiskHoldAndReadsThatDocumentBackUnchanged()
    {
        var stored = StoredBuiltUpDocument.Replace("{version}", Engine.Application.Version, StringComparison.Ordinal);

        // The first check catches a change in the writer, the second a reader that drops or alters
        // a value on the way in. Only the current version is filled into the text; app_init_ver
        // has to stay 0.9.0 through the load.
        Assert.Equal(stored, Text(BuiltUpGame.Create(Clock)));
        Assert.Equal(stored, Text(Load(stored)));
    }
}
