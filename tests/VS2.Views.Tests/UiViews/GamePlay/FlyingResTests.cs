/*
 * Checks the canvas that turns a gained amount into flying icons, and the curve helper for their
 * paths. The tests emit EventShowFlyingRes on the game, which the canvas built in the constructor
 * answers at once, then read the icons below its parent object. Stepping past the flight times
 * makes the icons land, and each landing raises the static UiFlyingRes.ActionFlyingComplete with
 * the resource and a share of the amount.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Hosting;
using Engine.Ui.Layout;
using VS2.Audio;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.FlyingRes;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>Gained resources fly as icons: the amount split over at most the maximum, each icon from the spawn point to the target.</summary>
public sealed class FlyingResTests : ViewFixture
{
    private static readonly Vector3 Spawn = new(100, 200, 0);
    private static readonly Vector3 Target = new(450, 900, 0);

    private readonly UiResFlyingCanvas _canvas;

    public FlyingResTests()
    {
        _canvas = Create<UiResFlyingCanvas>();
        _canvas.SetupView(Game);
        Step();
    }

    /// <summary>
    /// A share is at least 1 until that would need more than 20 icons, and the last icon takes what
    /// is left. So 2.5 becomes 1, 1 and 0.5, while 1000 becomes 20 icons of 50. For 21 the share is
    /// 21 / 20 = 1.05, and the last entry is written as a subtraction to carry the same rounding.
    /// Zero and negative amounts launch nothing.
    /// </summary>
    public static TheoryData<double, double[]> Splits() => new()
    {
        { 1000, Enumerable.Repeat(50.0, 20).ToArray() },
        { 7, Enumerable.Repeat(1.0, 7).ToArray() },
        { 2.5, [1, 1, 0.5] },
        { 0.3, [0.3] },
        { 21, [.. Enumerable.Repeat(1.05, 19), 21 - 19 * 1.05] },
        { 0, [] },
        { -1, [] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void AnAmountIsSplitOverIconsThatAddUpToIt(double amount, double[] icons)
    {
        Game.EmitEvent(new EventShowFlyingRes(SDR.Get("sci")!, Spawn, Target, amount));

        // No frame is stepped after the event, so the icons have to exist as soon as EmitEvent
        // returns.
        var amounts = Icons().Select(i => i.Amount).ToArray();

        Assert.Equal(icons, amounts, (a, b) => Math.Abs(a - b) < 1e-9);
        // The sum is compared for positive amounts alone: with -1 there are no icons, and their
        // sum of 0 would not match.
        if (amount > 0)
        {
            Assert.Equal(amount, amounts.Sum(), 9);
        }
    }

    [Theory]
    [InlineData("hc", 5, "sfx_collect_gem")]
    [InlineData("sci", 5, "sfx_collect_science")]
    [InlineData("R1", 5, "sfx_collect_energy")]
    [InlineData("mat_01", 5, "sfx_collect_energy")]
    [InlineData("card", 1, "sfx_collect_energy")]
    [InlineData("hc", 0, "sfx_collect_gem")]
    [InlineData("R2", -1, "sfx_collect_energy")]
    public void EveryRequestPlaysTheSoundOfItsResourceEvenWithNothingToFly(string key, double amount, string sound)
    {
        var device = new RecordingAudioBackend();
        Host.Loop.Feature<AudioSystem>().UseBackend(device);

        Game.EmitEvent(new EventShowFlyingRes(SDR.Get(key)!, Spawn, Target, amount));

        // Assert.Single demands one sound per request, not one per icon: 5 gems fly as five icons
        // but play a single effect.
        Assert.Equal(sound, Assert.Single(AudioManager.Instance.SoundFxPool).Name);
    }

    [Fact]
    public void IconsStartAtTheSpawnPointAndEachLandsOnTheTarget()
    {
        var landed = new List<Vector2>();
        // Each call looks at all icons present, not just the one that landed, so an icon resting
        // on the target can be counted in several calls. That is why the count is later compared
        // with >=.
        Action<SDR, double> onLanded = (_, _) => landed.AddRange(Icons().Select(i => Screen(i)).Where(p => Vector2.Distance(p, Flat(Target)) < 0.01f));
        UiFlyingRes.ActionFlyingComplete += onLanded;

        Game.EmitEvent(new EventShowFlyingRes(SDR.Get("hc")!, Spawn, Target, 6));
        var starts = Icons().Select(Screen).ToArray();
        var launched = Icons().Count;

        Assert.All(starts, p => Assert.True(Vector2.Distance(p, Flat(Spawn)) < 0.01f, $"an icon starts at {p}"));
        // One frame short of the shortest flight nothing may have landed yet; the next step runs
        // past the longest flight, so nothing may be left.
        Step(FramesFor(UiResFlyingCanvas.DurationMin) - 1);
        Assert.Equal(launched, Icons().Count);
        Step(FramesFor(UiResFlyingCanvas.DurationMax - UiResFlyingCanvas.DurationMin) + 2);
        Assert.Empty(Icons());
        Assert.True(landed.Count >= launched, $"{landed.Count} of {launched} icons were on the target as they landed");
        UiFlyingRes.ActionFlyingComplete -= onLanded;
    }

    [Fact]
    public void EveryLandingIconReportsItsShare()
    {
        var reported = new List<(string Key, double Amount)>();
        UiFlyingRes.ActionFlyingComplete += (row, amount) => reported.Add((row.Key, amount));

        // 45 exceeds 20 icons of 1, so each of the 20 carries 45 / 20 = 2.25, and the reported
        // shares must add up to 45 again.
        Game.EmitEvent(new EventShowFlyingRes(SDR.Get("R1")!, Spawn, Target, 45));
        Step(FramesFor(UiResFlyingCanvas.DurationMax) + 2);

        Assert.Equal(20, reported.Count);
        Assert.All(reported, r => Assert.Equal("R1", r.Key));
        Assert.Equal(45, reported.Sum(r => r.Amount), 9);
    }

    [Fact]
    public void AnIconGoesWithTheCanvasMidFlight()
    {
        Game.EmitEvent(new EventShowFlyingRes(SDR.Get("sci")!, Spawn, Target, 3));
        Step(5);

        _canvas.DestroyView();
        // Stepping beyond the longest flight gives any animation that outlived its icon the chance
        // to log an error.
        Step(FramesFor(UiResFlyingCanvas.DurationMax) + 2);

        Assert.Empty(Errors);
    }

    /// <summary>
    /// The division is the number of points returned: 5 gives five points, the last exactly on the
    /// end, and zero or less gives an empty array instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void BezierPointsLeaveOutTheStartAndEndOnTheEnd(int division, int points)
    {
        var start = new Vector3(0, 0, 0);
        var end = new Vector3(10, 20, 0);

        var path = Bezier.MakeBezierPoints(start, end, new Vector3(50, 0, 0), end, division);

        Assert.Equal(points, path.Length);
        if (points > 0)
        {
            Assert.Equal(end, path[^1]);
            Assert.DoesNotContain(start, path);
        }
    }

    private List<UiFlyingRes> Icons()
    {
        // A fresh list per call makes each result a snapshot that later landings do not alter.
        var icons = new List<UiFlyingRes>();
        _canvas.TransResParent.SceneObject.GetComponentsInChildren(icons);
        return icons;
    }

    private static Vector2 Screen(UiFlyingRes icon) => UiSpace.ScreenPoint(icon.Transform);

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>
    /// Rounds down to whole frames, so callers add a frame or two where the full time must have
    /// passed.
    /// </summary>
    private static int FramesFor(float seconds) => (int)MathF.Floor(seconds / HeadlessHost.DefaultDelta);
}
