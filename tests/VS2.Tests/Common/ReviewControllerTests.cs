/*
 * Checks the levels at which ReviewController asks for a review and how it parses a level list. A
 * request is recognised by the platform's refusal text on the console, so counting those lines
 * counts requests.
 */
using Engine.Hosting;
using Engine.Scene;
using VS2.Common;
using VS2.Tests.Support;
using ZanKit.Core;

namespace VS2.Tests.Common;

public sealed class ReviewControllerTests : IsolatedServices
{
    private const string ReviewAnswer = "In-app review is not available on this platform";

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _app = new("App");

    public ReviewControllerTests()
    {
        // The app component is added and given one frame before each test, so it is in place when
        // a review is requested.
        _app.AddComponent<ZanApp>();
        _host.Step();
    }

    public override void Dispose()
    {
        SceneObject.DestroyImmediate(_app);
        _host.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(11, 1)]
    [InlineData(7, 1)]
    [InlineData(12, 0)]
    [InlineData(0, 0)]
    public void AReviewIsAskedForOnlyAtTheListedLevels(int level, int requests)
    {
        ReviewController.TryPopupReview(level);
        _host.Steps(2);

        Assert.Equal(requests, Console.Lines.Count(l => l.Text == ReviewAnswer));
    }

    /// <summary>
    /// "x", the empty piece and 3.5 are dropped, while the space before 12 is tolerated.
    /// </summary>
    [Theory]
    [InlineData("7,11,15,20", new[] { 7, 11, 15, 20 })]
    [InlineData("7,x,11, 12,,3.5", new[] { 7, 11, 12 })]
    public void ReviewLevelsSkipPiecesThatAreNotWholeNumbers(string text, int[] levels) =>
        Assert.Equal(levels, ReviewController.ParseLevels(text));
}
