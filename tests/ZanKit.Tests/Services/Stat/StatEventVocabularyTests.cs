/*
 * Pins the names, parameter order and value types of the statistics events. Each row pairs an
 * event with its expected name and a flat text of its parameters; Describe and Value turn the real
 * parameters into the same text, so a renamed, reordered or retyped parameter fails the
 * comparison.
 */
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace ZanKit.Tests.Services.Stat;

public sealed class StatEventVocabularyTests
{
    /// <summary>
    /// Null arguments leave their parameter out, while an empty string is kept, as in
    /// "source:String=". A blank network error becomes "unknown". Output order need not follow the
    /// constructor: the upgrade event takes value 4 and then delta 1, but lists delta first. Whole
    /// numbers may be widened, as with 1200 to Int64 and 5 to Double.
    /// </summary>
    public static TheoryData<StatEvent, string, string> Events => new()
    {
        { new StatEventAdShow(AdFormat.RewardedVideo, null, null, null), "EAdShow", "format:String=RewardedVideo" },
        { new StatEventAdReqSucc(AdFormat.Interstitial, "p", "s", "unit"), "EAdReqSucc", "format:String=Interstitial placement:String=p source:String=s" },
        { new StatEventAdShowFail(AdFormat.RewardedVideo, "", "i", "p", "[3]no fill"), "EAdShowFail", "format:String=RewardedVideo placement:String=p source:String= id:String=i error:String=[3]no fill" },
        { new StatEventAdPaid(AdFormat.RewardedVideo, "s", "i", "p", "Estimated", "USD", 1200), "EAdPaid", "format:String=RewardedVideo placement:String=p source:String=s id:String=i precision:String=Estimated currency:String=USD value:Int64=1200" },
        { new StatEventUpgrade("Card", "c1", 4, 1), "EUpgrade", "type:String=Card id:String=c1 delta:Int32=1 value:Int32=4" },
        { new StatEventNetReqFail("config", " "), "ENetReqFail", "id:String=config error:String=unknown" },
        { new StatEventNetReqFail("config", "timeout"), "ENetReqFail", "id:String=config error:String=timeout" },
        { new StatEventIapCheckSucc("gem_1", "com.x.gem1", "USD", 0.99f), "EIapCheckSucc", "id:String=gem_1 iap:String=com.x.gem1 currency:String=USD amount:Single=0.99" },
        { new StatEventGet("Res", "sci", 5, 12, "Quest", "q1"), "EGet", "type:String=Res id:String=sci delta:Double=5 amount:Double=12 source:String=Quest source_id:String=q1" },
        { new StatEventLoadUrlStart("img", "https://x"), "EAppLoadURLStart", "type:String=img url:String=https://x" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void EventsCarryTheirNameAndParametersInOrder(StatEvent e, string name, string parameters)
    {
        Assert.Equal(name, e.Name);
        Assert.Equal(parameters, string.Join(' ', e.GetParameters().Select(Describe)));
    }

    /// <summary>
    /// Invariant formatting keeps 0.99 from being printed with a comma on machines with another
    /// culture.
    /// </summary>
    private static string Describe(IStatEventParameter p) => FormattableString.Invariant($"{p.Name}:{p.ValueType.Name}={Value(p)}");

    /// <summary>
    /// The value is read by reflection from the concrete parameter type, which must therefore keep
    /// a public property called Value.
    /// </summary>
    private static object? Value(IStatEventParameter p) => p.GetType().GetProperty("Value")!.GetValue(p);
}
