/*
 * Checks UiSpace, which converts interface and world positions to screen pixels and to the local
 * units of another rectangle. The constructor sets up the scaled canvas; tests that need the world
 * add a main camera themselves, and one leaves it out on purpose to get the error.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.World;

namespace Engine.Tests.Ui;

/// <summary>
/// Positions across the interface and the world on a 400x800 screen: a canvas scaled from an 800x1600 reference (half
/// size), and a camera 10 units in front of the origin with a 60° view, which sees ±10 × tan 30° vertically and half
/// that across.
/// </summary>
public sealed class UiSpaceTests : UiFixture
{
    private static readonly float HalfHeight = 10f * MathF.Tan(MathF.PI / 6f);

    private readonly Canvas _canvas;

    public UiSpaceTests()
        : base(width: 400, height: 800)
    {
        _canvas = NewCanvas();
        _canvas.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(800, 1600);
        // One frame lets the scaler take effect before a test reads positions.
        Host.Step();
    }

    [Fact]
    public void An_interface_object_is_where_it_is_drawn_in_pixels_without_any_camera()
    {
        var box = NewBox(_canvas.SceneObject, "Box", 200, 300, 100, 50);

        // The box centre (200, 300) in canvas units is halved by the canvas scale, giving pixel
        // (100, 150).
        Assert.Equal(new Vector2(100, 150), UiSpace.ScreenPoint(box));
        Assert.Equal(new Vector2(100, 150), UiSpace.ToScreen(box.Position, PointSpace.Interface));
    }

    [Theory]
    [InlineData(0f, 0f, 200f, 400f)]
    [InlineData(0f, 1f, 200f, 800f)]
    [InlineData(-0.25f, -1f, 100f, 0f)]
    public void A_world_point_reaches_the_screen_through_the_main_camera(float xShare, float yShare, float screenX, float screenY)
    {
        AddCamera();
        var planet = new SceneObject("Planet");
        // A share of 1 is half the screen height, or 400 pixels. So -0.25 across lands at 200 -
        // 100 = 100, and -1 down at 400 - 400 = 0.
        planet.Transform.Position = new Vector3(xShare * HalfHeight, yShare * HalfHeight, 0f);

        AssertClose(new Vector2(screenX, screenY), UiSpace.ScreenPoint(planet.Transform));
        AssertClose(new Vector2(screenX, screenY), UiSpace.ToScreen(planet.Transform.Position, PointSpace.World));
    }

    [Fact]
    public void A_target_lands_in_another_rectangle_relative_to_its_pivot_in_that_rectangles_units()
    {
        AddCamera();
        var other = NewCanvas("Other", sortOrder: 5);
        // This canvas has no scaler, so the pivot, the top left corner, sits at pixel (100, 500).
        // The scale of 2 set next makes one local unit two pixels.
        var into = NewRect(other.SceneObject, "Tips", Vector2.Zero, Vector2.Zero, new Vector2(0f, 1f), new Vector2(100, 500), new Vector2(200, 200));
        into.LocalScale = new Vector3(2f);
        var button = NewBox(_canvas.SceneObject, "Button", 200, 200, 10, 10);
        var planet = new SceneObject("Planet");

        // The button is at pixel (100, 100): (100 - 100, 100 - 500) / 2 = (0, -200). The planet at
        // the origin is at the screen centre (200, 400): (100, -100) / 2 = (50, -50).
        AssertClose(new Vector2(0, -200), UiSpace.LocalPointOf(into, button));
        AssertClose(new Vector2(50, -50), UiSpace.LocalPointOf(into, planet.Transform));
    }

    [Fact]
    public void A_world_object_without_a_main_camera_is_an_error_that_names_it()
    {
        var planet = new SceneObject("Planet");

        var error = Assert.Throws<InvalidOperationException>(() => UiSpace.ScreenPoint(planet.Transform));

        Assert.Contains("'Planet'", error.Message, StringComparison.Ordinal);
    }

    private static void AddCamera()
    {
        // No field of view is set, so the expected pixels depend on the camera's default being
        // 60°.
        var node = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        node.Transform.Position = new Vector3(0f, 0f, -10f);
        node.AddComponent<Camera>();
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
