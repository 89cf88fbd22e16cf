using System.Text.Json.Nodes;
using Engine.Hosting;
using Engine.Scene;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Ads;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.Ads;

/// <summary>An ad service over a hand-driven network, with a running dispatcher and recorded statistics.</summary>
public abstract class AdServiceFixture : IsolatedServices
{
    protected const string OneRewardedUnit = """{"admobRewardID":"unit-r"}""";

    private readonly HeadlessHost _host = new();

    protected AdServiceFixture()
    {
        new SceneObject("dispatcher").AddComponent<ZanDispatcher>();
        ZanServices.StatService = Stats;
    }

    internal FakeAdNetwork Network { get; } = new();

    protected RecordingStat Stats { get; } = new();

    protected List<string> Calls { get; } = [];

    protected int MainThread { get; } = Environment.CurrentManagedThreadId;

    internal static AdMobAdService Build(string adJson, FakeAdNetwork network) =>
        new(JsonNode.Parse(adJson) as JsonObject, network);

    /// <summary>A service whose network is ready, loading is enabled and the first rewarded load has been asked for.</summary>
    internal AdMobAdService ReadyService(string adJson = OneRewardedUnit)
    {
        var service = Build(adJson, Network);
        service.Start();
        service.EnableLoadAd = true;
        Network.CompleteInit();
        Pass();
        return service;
    }

    /// <summary>One frame: the dispatcher runs what the network handed over.</summary>
    protected void Pass() => _host.Step(0.05f);

    /// <summary>Presses and releases at the centre of a widget, one frame each.</summary>
    protected void TapOn(Engine.Scene.Component widget) =>
        _host.Tap(((Engine.Ui.Layout.RectTransform)widget.SceneObject.Transform).WorldRect.Center);

    protected void TapAt(System.Numerics.Vector2 point) => _host.Tap(point);

    protected void Watch(IAdService service, string placement) =>
        service.ShowVideoAd(
            placement,
            () => Calls.Add(OnMain("closed")),
            () => Calls.Add(OnMain("rewarded")),
            e => Calls.Add(OnMain("failed:" + e.Message)));

    protected string OnMain(string call) => Environment.CurrentManagedThreadId == MainThread ? call : call + "@worker";

    protected override void Dispose(bool disposing)
    {
        _host.Dispose();
        base.Dispose(disposing);
    }
}
