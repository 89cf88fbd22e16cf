/*
 * Puts a box of known size on the main canvas under the name a tutorial step looks for, then
 * measures where the tip and the arrow end up around it. The placement test refreshes both views
 * directly with a chosen step instead of playing the tutorial up to it, so the player first runs
 * just until the canvas catches taps. The lookup test asks for one step's target three times while
 * boxes bearing its key are hidden, destroyed and shown again. xUnit builds a new instance for
 * each case, so no case inherits another's player.
 */
using System.Numerics;
using Engine.Geometry;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Infos;
using VS2.Views.Tests.Playthrough;
using VS2.Views.UiViews.Tutorial;
using static VS2.Infos.SDTutorial;

namespace VS2.Views.Tests.UiViews.Tutorial;

/// <summary>Where the tip and the arrow stand around a step's target, and how the target is found.</summary>
public sealed class TutorialPlacementTests : IDisposable
{
    private static readonly Rect TargetOnScreen = new(200f, 300f, 140f, 60f);

    private readonly TutorialPlayer _player = new();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData(tut_unlock_building)]
    [InlineData(tut_first_quest)]
    [InlineData(tut_station_start_detail_2)]
    [InlineData(tut_station_start_detail_3)]
    [InlineData(tut_expedition_select_planet)]
    public void The_arrow_points_at_the_target_from_just_outside_it_and_the_tip_leaves_it_room(int id)
    {
        _player.StepUntil(() => _player.Canvas.CatchesTaps, "the first step showing");
        var step = SDTutorial.Get(id)!;
        var target = Target(step.Key);
        var canvas = _player.Canvas;
        var scale = canvas.SceneObject.GetComponent<Canvas>()!.ScaleFactor;

        canvas.ArrowView.SceneObject.SetActive(true);
        canvas.TipsView.RefreshUiDisplay(_player.Game, step);
        canvas.ArrowView.RefreshUiDisplay(step);
        _player.Step(10);

        var arrow = canvas.ArrowView.RtContent;
        var tip = new Vector2(arrow.Position.X, arrow.Position.Y);
        // An unrotated arrow points down, so turning the down vector by its rotation gives the
        // direction shown.
        var pointing = Vector2.Transform(-Vector2.UnitY, arrow.Rotation);
        var rect = target.WorldRect;
        var gap = UiTutorialArrow.Margin * scale;
        // The direction says where the hand points, so the arrow stands on the opposite side. For
        // Up, with the box at (200, 300) sized 140 by 60, the tip is at x 270 and y 300 less the
        // gap.
        var (expectedTip, expectedPointing) = step.EHandDir switch
        {
            EHandDirection.Up => (new Vector2(rect.Center.X, rect.Y - gap), Vector2.UnitY),
            EHandDirection.Down => (new Vector2(rect.Center.X, rect.YMax + gap), -Vector2.UnitY),
            EHandDirection.Left => (new Vector2(rect.XMax + gap, rect.Center.Y), -Vector2.UnitX),
            _ => (new Vector2(rect.X - gap, rect.Center.Y), Vector2.UnitX),
        };
        Assert.True(Vector2.Distance(expectedTip, tip) < 0.5f, $"arrow tip at {tip}, expected {expectedTip}");
        Assert.True(Vector2.Distance(expectedPointing, pointing) < 1e-3f, $"arrow points {pointing}, expected {expectedPointing}");

        var box = canvas.TipsView.RtContent.WorldRect;
        var room = UiTutorialTipsView.Margin * scale;
        if (step.ETipPos == ETipPosition.HighlightUpper)
        {
            // The tip gives way by 120 canvas units when the arrow stands on its side: a hand
            // pointing down sits above the target, where an upper tip goes.
            var arrowRoom = step.EHandDir == EHandDirection.Down ? 120f * scale : 0f;
            Assert.Equal(rect.YMax + room + arrowRoom, box.Y, 1f);
        }
        else
        {
            var arrowRoom = step.EHandDir == EHandDirection.Up ? 120f * scale : 0f;
            Assert.Equal(rect.Y - room - arrowRoom, box.YMax, 1f);
        }
    }

    [Fact]
    public void A_kept_target_that_was_destroyed_or_hidden_is_looked_up_again()
    {
        var step = SDTutorial.Get(tut_expedition_confirm)!;
        var first = Target("Stand-in");
        first.SceneObject.Name = step.Key;
        Assert.Same(first, TutorialTargets.Current.Find(step));

        first.SceneObject.SetActive(false);
        var second = Target("Stand-in");
        second.SceneObject.Name = step.Key;
        Assert.Same(second, TutorialTargets.Current.Find(step));

        // Destroyed at once, with no frame in between, so the lookup meets a dead kept target.
        SceneObject.DestroyImmediate(second.SceneObject);
        first.SceneObject.SetActive(true);
        Assert.Same(first, TutorialTargets.Current.Find(step));
    }

    // A box on the main canvas at a known place on the screen, in front of everything else there.
    private RectTransform Target(string name)
    {
        // Canvas units times the scale are screen pixels, hence the divisions: at scale 2, x 200
        // becomes 100.
        var scale = _player.Scene.DefaultCanvas.GetComponent<Canvas>()!.ScaleFactor;
        var rect = UiBuilder.Box(_player.Scene.DefaultCanvas, name, Anchor.LowerLeft, TargetOnScreen.Min / scale, TargetOnScreen.Size / scale);
        rect.Pivot = Anchor.LowerLeft;
        rect.AnchoredPosition = TargetOnScreen.Min / scale;
        _player.Step();
        return rect;
    }
}
