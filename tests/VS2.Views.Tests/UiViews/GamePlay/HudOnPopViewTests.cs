/*
 * Checks the small strip of science and gem amounts shown with pop-ups. It learns of changes in
 * two ways: by event when resources are deposited, and by a poll that catches amounts set
 * directly. The constructor installs a recording statistics service before the strip is set up and
 * then empties it, so the tests see just the calls they cause.
 */
using Engine.Hosting;
using Engine.Scene;
using VS2.Common;
using VS2.Feature.Inventory;
using VS2.Views.UiViews.GamePlay.Hud;
using ZanKit.Services;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>The pop-ups' strip follows science and gems as they change, by event and by its poll, and lets go when closed.</summary>
public sealed class HudOnPopViewTests : ViewFixture
{
    private readonly RecordingStatService _stat = new();
    private readonly UiHudOnPopView _strip;

    public HudOnPopViewTests()
    {
        ZanServices.StatService = _stat;
        using (Host.Loop.Build())
        {
            _strip = UiHudOnPopView.Build(Scene.DefaultCanvas, new System.Numerics.Vector2(0.5f), default);
        }

        _strip.SetupView(Game);
        Step();
        _stat.Calls.Clear();
    }

    [Fact]
    public void AGemRewardShowsAtOnceAndIsLogged()
    {
        Game.DepositU(new SNU("hc", 75));

        Assert.Equal(Utils.FormatIntAmount(Game.GetOrCreateItem("hc").V), _strip.TextGem.Value);
        // The log carries the new total, not the 75 gained; no frame is stepped, so text and log
        // must both follow from the event itself.
        Assert.Equal([FormattableString.Invariant($"hc={Game.GetOrCreateItem("hc").V}")], _stat.Calls);
    }

    [Fact]
    public void AnAmountChangedWithoutAnEventShowsWithinHalfASecond()
    {
        // Writing V directly raises no event, which leaves the poll as the way to the text.
        Game.GetOrCreateItem("sci").V = 4321;

        Step((int)(0.5f / HeadlessHost.DefaultDelta) + 2);

        Assert.Equal("4321", _strip.TextSci.Value);
    }

    [Fact]
    public void AClosedStripHearsNothingMore()
    {
        // The deposit that follows would be logged by a strip that still listened, so an empty
        // call list shows it has unsubscribed.
        SceneObject.DestroyImmediate(_strip.SceneObject);

        Game.DepositU(new SNU("sci", 10));

        Assert.Empty(_stat.Calls);
        Assert.Empty(Errors);
    }
}
