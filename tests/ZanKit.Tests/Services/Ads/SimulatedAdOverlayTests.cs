/*
 * Runs the simulated ad's on-screen overlay with real taps, above a game canvas whose full-size
 * button records every tap that gets through. The constructor brings the service to a loaded
 * video; each test then shows it, lets passes move the overlay on, and presses the overlay's own
 * buttons. The results are read from Calls, the statistics and the taps in _behind.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using ZanKit.Services.Ads;
using ZanKit.Services.Ads.Simulated;

namespace ZanKit.Tests.Services.Ads;

public sealed class SimulatedAdOverlayTests : AdServiceFixture
{
    /// <summary>
    /// The countdown lasts one second, so the 25 passes of the reward test are enough to finish it.
    /// </summary>
    private readonly SimulatedAdNetwork _network =
        new(new SimulatedAdOptions { FillRate = 1, FailureRate = 0, RewardedSeconds = 1 }, new Random(5), FakeAdNetwork.OnWorker);

    private readonly List<string> _behind = [];
    private readonly SimulatedAdOverlay _overlay;
    private readonly AdMobAdService _service;

    public SimulatedAdOverlayTests()
    {
        var game = UiBuilder.Canvas("Game", 0);
        var button = UiBuilder.Button(UiBuilder.Stretched(game.SceneObject, "Everywhere"), "Tap me").Button;
        button.OnClick.AddListener(() => _behind.Add("tap"));
        _overlay = SimulatedAdOverlay.Create(_network);
        _service = new AdMobAdService(JsonNode.Parse(OneRewardedUnit) as JsonObject, _network);
        _service.Start();
        _service.EnableLoadAd = true;
        Pass();
        Pass();
    }

    [Fact]
    public void TheOverlayBlocksTapsBeneathItUntilItCloses()
    {
        Watch(_service, "AdBoost");
        Pass();

        TapAt(new Vector2(100, 100));
        Assert.Empty(_behind);
        // The label warns the player while the countdown runs; after it ends the same button reads
        // just "Close".
        Assert.Equal("Close without reward", Label(_overlay.CloseButton!));

        TapOn(_overlay.CloseButton!);
        Pass();
        Assert.Null(_overlay.CloseButton);
        Assert.Equal(["closed"], Calls);

        // The same point now reaches the game, which proves that the overlay, and not a missed
        // button, swallowed the first tap.
        TapAt(new Vector2(100, 100));
        Assert.Equal(["tap"], _behind);
    }

    [Fact]
    public void AVideoWatchedToTheEndOfTheCountdownRewardsBeforeItCloses()
    {
        Watch(_service, "FreeGems");
        for (var i = 0; i < 25; i++)
        {
            Pass();
        }

        Assert.Equal("Close", Label(_overlay.CloseButton!));
        // The link has to be tapped before closing, since the overlay's buttons go away with the
        // ad.
        TapOn(_overlay.LinkButton!);
        TapOn(_overlay.CloseButton!);
        Pass();

        Assert.Equal(["rewarded", "closed"], Calls);
        Assert.Contains(Stats.EventLines(), line => line.StartsWith("EAdClick format=RewardedVideo placement=FreeGems", StringComparison.Ordinal));
    }

    private static string Label(Button button) => button.SceneObject.GetComponentInChildren<Text>()!.Value;
}
