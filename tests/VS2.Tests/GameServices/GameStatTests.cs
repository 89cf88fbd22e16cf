/*
 * Drives the static GameStat calls and checks what reaches two recorders: the statistics service,
 * which renders an event as one line of text, and the journal behind the second provider, which
 * holds JSON lines. The constructor installs both in static slots and registers which ids are
 * resources and which are cards. The last two tests bypass GameStat and hand events straight to
 * GameAnalyticsServices.
 */
using VS2.Feature.Context;
using VS2.GameServices;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Services;
using ZanKit.Services.Stat;

namespace VS2.Tests.GameServices;

public sealed class GameStatTests : IsolatedServices
{
    private readonly RecordingStat _stat = new();
    private readonly RecordingJournal _vendor = new();

    public GameStatTests()
    {
        ZanServices.StatService = _stat;
        GameAnalyticsSdk.Journal = _vendor;
        // These sets decide the type written into an event; an id in neither of them, such as
        // mystery below, is reported as Unknown.
        SDR.SetResTypes(["sci", "hc", "R1"], EResType.Res);
        SDR.SetResTypes(["card_01"], EResType.Card);
    }

    public override void Dispose()
    {
        // The slot is static and would otherwise keep this recorder after the test ends.
        GameAnalyticsSdk.Journal = null;
        base.Dispose();
    }

    /// <summary>
    /// A ship upgrade takes no delta and reports 1, the gem-cost call takes no resource id and
    /// reports hc, and offline income with its flag true reports the source Offline.ad with an
    /// empty source_id. Event names are compared letter by letter, so respelling ETaskCliam or
    /// EShareFaile changes what is sent.
    /// </summary>
    public static TheoryData<Action, string> Operations => new()
    {
        { () => GameStat.BuildingUpgraded("bd.a.01", 10, 25), "EUpgrade type=Building id=bd.a.01 delta=10 value=25" },
        { () => GameStat.ShipUpgraded("ship_001", 3), "EUpgrade type=Ship id=ship_001 delta=1 value=3" },
        { () => GameStat.GetResFromPrestige("R1", 4, 9, 12), "EGet type=Res id=R1 delta=4 amount=9 source=Prestige source_id=12" },
        { () => GameStat.GetResFromOffline("R1", 4, 9, true), "EGet type=Res id=R1 delta=4 amount=9 source=Offline.ad source_id=" },
        { () => GameStat.GetResFromFreeGemsSocial("hc", 20, 20, Game.ESocial.Discord), "EGet type=Res id=hc delta=20 amount=20 source=FreeGems source_id=Discord" },
        { () => GameStat.GetResFromQuest("card_01", 2, 3, "q_101"), "EGet type=Card id=card_01 delta=2 amount=3 source=Quest source_id=q_101" },
        { () => GameStat.GetResFromShop("mystery", 1, 1, "shop_1"), "EGet type=Unknown id=mystery delta=1 amount=1 source=Shop source_id=shop_1" },
        { () => GameStat.CostGem4ExpFinishNow(30, 70, "exp_3"), "ECost type=Res id=hc delta=30 amount=70 source=ExpFinishNow source_id=exp_3" },
        { () => GameStat.QuestClaimReward("q_101"), "ETaskCliam id=q_101" },
        { () => GameStat.ExpFinishNow("exp_3", 3600, 120.5), "EExpFinishNow id=exp_3 time=3600 value=120.5" },
        { () => GameStat.StarGateStop("stargate_production_x2", "hour_1", 10), "EGateStop id=stargate_production_x2 type=hour_1 time=10" },
        { () => GameStat.EventShareFail(GameStat.ESharePlacement.Home, "cancelled"), "EShareFaile id=Home error=cancelled" },
        { () => GameStat.LogUserRes("sci", 1234.5), "property sci=1234.5" },
        { () => GameStat.LogUserCurLv(7), "property level=7" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void OperationsSendTheirEvent(Action operation, string sent)
    {
        operation();

        // Comparing the whole list also proves that one call sends exactly one event.
        Assert.Equal([sent], _stat.Calls);
    }

    [Fact]
    public void ScienceAndGemsAreMirroredAsResourceEventsClampedToFloat()
    {
        // 1e300 is beyond the range of a float, so the mirrored amount becomes 3.4028235E+38, the
        // largest float, while the main service still receives 1E+300.
        GameStat.GetResFromQuest("sci", 1e300, 1e300, "q_1");
        GameStat.CostRes4ShopBuy("hc", 50, 0, "shop_2");
        // Neither a card nor a resource other than sci and hc is mirrored, so these two calls add
        // nothing to the journal.
        GameStat.GetResFromQuest("card_01", 1, 1, "q_1");
        GameStat.GetResFromQuest("R1", 1, 1, "q_1");

        Assert.Equal(
            [
                """{"kind":"resource","flow":"Source","currency":"sci","amount":3.4028235E+38,"item_type":"Quest","item_id":"q_1"}""",
                """{"kind":"resource","flow":"Sink","currency":"hc","amount":50,"item_type":"ShopBuy","item_id":"shop_2"}""",
            ],
            _vendor.Lines);
        Assert.StartsWith("EGet type=Res id=sci delta=1E+300", _stat.Calls[0], StringComparison.Ordinal);
    }

    [Fact]
    public void BlankApiErrorsAreDropped()
    {
        // A space rather than an empty string shows that whitespace alone counts as blank.
        GameStat.LogApiError(" ");

        Assert.Empty(_stat.Calls);
    }

    [Fact]
    public void AFailingStatisticsServiceIsLoggedAndNotThrown()
    {
        _stat.FailWith = new InvalidOperationException("provider down");

        GameStat.QuestStart("q_1");

        Assert.Contains(LogRecorder.Warnings, w => w.Contains("provider down", StringComparison.Ordinal));
    }

    /// <summary>
    /// The event name picks both the status and the prefix: ETutStart with id t1 becomes Start and
    /// Tut_t1. Null marks an event this provider drops although it has an id.
    /// </summary>
    [Theory]
    [InlineData("ETutStart", """{"kind":"progression","status":"Start","progression":"Tut_t1"}""")]
    [InlineData("EStagePass", """{"kind":"progression","status":"Complete","progression":"Stage_t1"}""")]
    [InlineData("ENetReqFail", """{"kind":"progression","status":"Fail","progression":"Net_t1"}""")]
    [InlineData("EUpgrade", null)]
    [InlineData("EGet", null)]
    public void SecondProviderSendsOnlyProgressionEvents(string name, string? sent)
    {
        var e = new StatEvent(name);
        e.AddParam("id", "t1");

        new GameAnalyticsServices().LogEvent(e);

        Assert.Equal(sent is null ? [] : [sent], _vendor.Lines);
    }

    [Fact]
    public void SecondProviderIgnoresProgressionWithoutIdAndRejectsUnsupportedTypes()
    {
        var provider = new GameAnalyticsServices();
        var odd = new StatEvent("ETaskStart");
        odd.AddParam("id", "q");
        odd.AddParam("when", TimeSpan.Zero);

        provider.AppActive();
        // A missing id is passed over in silence, while the TimeSpan value throws. Neither may
        // leave a record, so the parameter types have to be checked before anything is written.
        provider.LogEvent(new StatEvent("ETaskStart"));

        Assert.Throws<InvalidOperationException>(() => provider.LogEvent(odd));
        Assert.Empty(_vendor.Records);
    }
}
