using Engine.Hosting;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>The main tab bar as the tests need it: shown over the fixture's screen, a tab opened by a tap, and the slide's length in frames.</summary>
internal static class MainTabs
{
    /// <summary>The list's slide of 0.3 s, and a frame to spare.</summary>
    public static readonly int SlideFrames = (int)MathF.Ceiling(0.3f / HeadlessHost.DefaultDelta) + 1;

    /// <summary>A tab bar set up with the fixture's game and shown; <paramref name="tab"/>, when given, tapped open and slid up.</summary>
    public static UiMainTabView ShowMainTabs(this ViewFixture fixture, int tab = -1)
    {
        var bar = fixture.Create<UiMainTabView>();
        bar.SetupView(fixture.Game);
        bar.PlayAni(EAniName.Show, null);
        fixture.Step(2);
        if (tab >= 0)
        {
            fixture.Tap(UiMainTabView.TabNames[tab]);
            fixture.Step(SlideFrames);
        }

        return bar;
    }
}
