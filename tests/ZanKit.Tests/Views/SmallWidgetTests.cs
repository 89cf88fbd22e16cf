/*
 * Runs small view components on a headless host and checks the exact values they produce. Each
 * test owns its host, adds the component under test to a fresh scene object and then either steps
 * the host by a fixed frame time or reads the result straight after a call. Frames last 0.25
 * seconds, which a float holds exactly, so sums of frame times carry no rounding and the frame on
 * which something changes can be asserted.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using Engine.World;
using ZanKit.Views.Widgets;

namespace ZanKit.Tests.Views;

public sealed class SmallWidgetTests
{
    /// <summary>
    /// From 0 to 100 each quarter-second frame adds 25, so the value passes the end at 125 and only
    /// the next frame settles on 100. Equal ends finish on the first frame.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "25|50|75|100|125|100")]
    [InlineData(10, 10, "10")]
    [InlineData(100, 0, "75|50|25|0|-25|0")]
    public void Number_rolling_shows_each_frame_then_the_end_once_it_has_passed(int start, int end, string expected)
    {
        using var host = new HeadlessHost();
        var node = new SceneObject("label", null, new RectTransform());
        var text = node.AddComponent<Text>();
        var rolling = node.AddComponent<NumberRolling>();
        rolling.StartNumber = start;
        rolling.EndNumber = end;
        var finished = 0;
        rolling.OnFinished = () => finished++;
        var shown = new List<string>();

        rolling.Run();
        // The limit of 20 frames ends the loop if rolling never stops; the joined text then fails
        // the comparison instead of hanging the run.
        while (rolling.IsRunning && shown.Count < 20)
        {
            host.Step(0.25f);
            shown.Add(text.Value);
        }

        // Frames after the end show that the callback is not raised a second time.
        host.Steps(3, 0.25f);
        Assert.Equal(expected, string.Join("|", shown));
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Blinking_switches_its_own_object_and_keeps_going_while_hidden()
    {
        using var host = new HeadlessHost();
        var node = new SceneObject("dot");
        // The component sits on the object it hides, so the return to true in the fifth frame
        // needs it to run while that object is inactive.
        node.AddComponent<Blinking>();
        var states = new List<bool>();

        for (var i = 0; i < 8; i++)
        {
            host.Step(0.25f);
            states.Add(node.ActiveSelf);
        }

        // Started in the first frame (t = 0.25): hidden at 0.75, shown at 1.25, hidden at 1.75.
        Assert.Equal([true, true, false, false, true, true, false, false], states);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Progress_is_kept_within_zero_and_one_and_fills_the_image(float set, float expected)
    {
        using var host = new HeadlessHost();
        var node = new SceneObject("bar", null, new RectTransform());
        var progress = node.AddComponent<UiProgress>();
        progress.ImageProgress = node.AddComponent<Image>();

        progress.Percentage = set;

        Assert.Equal(expected, progress.Percentage);
        Assert.Equal(expected, progress.ImageProgress.FillAmount);
    }

    [Fact]
    public void Progress_that_is_not_a_number_is_stored_as_it_is()
    {
        using var host = new HeadlessHost();
        // No image is assigned, so the setter also has to work without one.
        var progress = new SceneObject("bar").AddComponent<UiProgress>();

        progress.Percentage = float.NaN;

        Assert.True(float.IsNaN(progress.Percentage));
    }

    /// <summary>
    /// The expected size is half the visible height when 7.5 units span the width: 3.75 * 1334 /
    /// 750 = 6.67, and 3.75 * 1920 / 1080 = 6.6667.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 6.67f)]
    [InlineData(1080, 1920, 6.6667f)]
    [InlineData(720, 1280, 6.6667f)]
    public void The_camera_shows_the_design_width_across_the_screen(int width, int height, float expected)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var node = new SceneObject("camera");
        using (host.Loop.Build())
        {
            node.AddComponent<Camera>().Projection = CameraProjection.Orthographic;
            node.AddComponent<CameraSizeAdjuster>();
        }

        // Read without stepping a frame, so the size has to be set by the time the build scope has
        // ended.
        Assert.Equal(expected, node.GetComponent<Camera>()!.OrthographicSize, 3);
    }

    [Fact]
    public void A_circle_has_41_local_points_closing_on_the_top()
    {
        using var host = new HeadlessHost();
        var line = new SceneObject("ring").AddComponent<LineRenderer>();

        line.DrawCircle(2f);

        Assert.False(line.UseWorldSpace);
        Assert.Equal(41, line.PositionCount);
        Assert.Equal(new Vector3(0f, 2f, -0.05f), line.GetPosition(0));
        // Forty steps of 9 degrees make point 10 a quarter turn, which lies to the right, so the
        // points run clockwise from the top. Point 40 repeats point 0; the tolerance absorbs float
        // error from the trigonometry.
        Assert.True(Vector3.Distance(new Vector3(2f, 0f, -0.05f), line.GetPosition(10)) < 1e-5f);
        Assert.True(Vector3.Distance(line.GetPosition(0), line.GetPosition(40)) < 1e-5f);
    }

    [Fact]
    public void Rotate_object_waits_for_its_delay_then_eases_its_turn()
    {
        using var host = new HeadlessHost();
        var node = new SceneObject("spinner");
        var rotate = node.AddComponent<RotateObject>();
        rotate.RotateOffset = new Vector3(0f, 10f, 0f);
        rotate.Delay = 0.5f;

        host.Step(0.25f);
        Assert.Equal(Quaternion.Identity, node.Transform.Rotation);
        host.Step(0.25f);

        // The second step reaches the 0.5 second delay, and that same frame already turns by 2.5,
        // a quarter of the offset of 10.
        Assert.Equal(2.5f, rotate.RotateMulti.Y, 4);
        Assert.Equal(2.5f, node.Transform.LocalEulerAngles.Y, 3);
    }
}
