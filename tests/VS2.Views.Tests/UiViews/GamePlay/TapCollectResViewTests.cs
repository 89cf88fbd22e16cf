/*
 * Checks the bar that shows how much of the first building's price the player has collected by
 * tapping the planet. The constructor reads that price and its resource from the game and creates
 * the view; each test then sets the stock through Owned, shows the view and taps with
 * TapThePlanet. The view's "enough" events gather in _enough, which tests clear when only later
 * ones matter.
 */
using System.Numerics;
using Engine.Ui.Canvases;
using VS2.Common;
using VS2.DevTools;
using VS2.Feature.WorldRoot;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.TapCollect;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>The tap-to-collect bar fills with every tap on the planet towards the first building's price and says when it is covered.</summary>
public sealed class TapCollectResViewTests : ViewFixture
{
    private readonly UiTapCollectResView _view;
    private readonly List<UiTapCollectResView.EventResEnoughUpgradeBuilding> _enough = [];
    private readonly double _price;
    private readonly string _key;

    public TapCollectResViewTests()
    {
        // The first entry of the building's price gives both the resource to own and the amount
        // that fills the bar.
        var first = Game.GetBuilding(SDBuilding.FirstBuilding!.Key)!;
        (_key, _price) = (first.GetUpgradePrice(1, true)[0].K, first.GetUpgradePrice(1, true)[0].V);
        _view = Create<UiTapCollectResView>();
        // Subscribed before SetupView runs, so an announcement made during set-up is caught too.
        _view.AddListener<UiTapCollectResView.EventResEnoughUpgradeBuilding>(_enough.Add);
    }

    // Owned before the taps, the taps, and what the bar shows after them.
    [Theory]
    [InlineData(-3, 1, -2, false)]
    [InlineData(-1, 1, 0, true)]
    [InlineData(-1, 0, -1, false)]
    [InlineData(2, 0, 2, true)]
    public void TheBarFollowsWhatIsOwnedAgainstThePrice(int ownedBelowPrice, int taps, int shownBelowPrice, bool covered)
    {
        Assert.True(_price > 3, $"the first building costs {_price}: the opening needs a real price");
        // With a price of 10 the first row owns 7, and one tap makes it 8, a bar of 0.8. The last
        // row owns 12 and the bar reads 1.2, since the fraction is not capped at 1.
        Owned = _price + ownedBelowPrice;
        ShownAndSetUp();

        for (var i = 0; i < taps; i++)
        {
            TapThePlanet();
        }

        var owned = _price + shownBelowPrice;
        Assert.Equal(Utils.FormatIntAmount(owned) + "/" + Utils.FormatIntAmount(_price), _view.TextUnlockProgress.Value);
        Assert.Equal((float)(owned / _price), _view.ProgressBar.Progress, 0.0001f);
        Assert.Equal(covered, _enough.Count > 0);
    }

    // The requests played, and whether a tap still redraws the bar after them.
    [Theory]
    [InlineData("Show", true)]
    [InlineData("AniShow", true)]
    [InlineData("Hide", false)]
    [InlineData("AniHide", false)]
    [InlineData("Hide Idle", false)]
    [InlineData("Show FadeIn", true)]
    [InlineData("Hide AniShow", true)]
    public void OnlyAViewLastAskedToShowFollowsTheTaps(string requests, bool follows)
    {
        // One unit short, so a single tap covers the price and a view that follows must announce
        // it.
        Owned = _price - 1;
        _view.SetupView(Game);
        foreach (var request in requests.Split(' '))
        {
            // The requests come with no frame between them. "Hide AniShow" therefore ends up
            // following, while Idle and FadeIn leave the earlier Hide or Show in force.
            _view.PlayAni(Enum.Parse<EAniName>(request), null);
        }

        Step(ClipFrames + 2);
        // Drops what was announced while showing, so only the tap counts.
        _enough.Clear();

        TapThePlanet();

        Assert.Equal(follows, _enough.Count > 0);
    }

    [Fact]
    public void ShownAgainWithThePriceCoveredItSaysSoAgain()
    {
        Owned = _price + 5;
        ShownAndSetUp();
        _enough.Clear();

        _view.SceneObject.SetActive(false);
        _view.SceneObject.SetActive(true);

        // Exactly one: switching the object back on must announce again, but not twice.
        Assert.Single(_enough);
    }

    [Fact]
    public void TheIconIsTheFirstRegionsProduct()
    {
        ShownAndSetUp();

        Assert.Equal(SpriteHelper.SpriteRIcon(SDR.Get(SDFactory.Get(1)!.Product)!), _view.ImgUnlockResIcon.Sprite);
    }

    [Theory]
    [InlineData("Show", true)]
    [InlineData("AniHide", false)]
    public void ThePanelIsOnTheScreenWhenShownAndBelowItWhenHidden(string state, bool onScreen)
    {
        ShownAndSetUp();
        _view.PlayAni(Enum.Parse<EAniName>(state), null);
        Step(ClipFrames + 2);

        var graphics = new List<Graphic>();
        _view.SceneObject.GetComponentsInChildren(graphics);
        // Each graphic is checked by itself, so one left sticking out at the bottom edge fails the
        // hidden case.
        Assert.All(graphics, g =>
        {
            var rect = g.RectTransform.WorldRect;
            Assert.True(onScreen ? rect.Y >= 0 && rect.YMax <= Engine.Screen.Height : rect.YMax <= 0, $"{g.Name} is at {rect.Min}-{rect.Max}");
        });
    }

    private double Owned
    {
        set => new GameDeveloper(Game).SetAmount(_key, value);
    }

    private void ShownAndSetUp()
    {
        _view.SetupView(Game);
        _view.PlayAni(EAniName.Show, null);
        Step(ClipFrames + 2);
    }

    // What the world view does with a tap on the planet.
    private void TapThePlanet()
    {
        // The step after the command gives the view a frame to redraw.
        Game.PostCommand(new CommandClickWorldRoot(Vector3.Zero));
        Step();
    }
}
