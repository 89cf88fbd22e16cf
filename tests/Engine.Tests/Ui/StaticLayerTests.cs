/*
 * Checks that a StaticLayer draws its subtree piece by piece on the first frame, then draws one
 * captured picture in its place, and captures again after a move. The host draws into a recording
 * renderer, so each Step appends its draw calls as text, and the tests compare that list.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Widgets;

namespace Engine.Tests.Ui;

public sealed class StaticLayerTests : IDisposable
{
    private readonly RecordingRenderer _renderer = new();
    private readonly HeadlessHost _host;

    public StaticLayerTests() => _host = new HeadlessHost(width: 400, height: 200, canvas: _renderer);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_picture_stands_in_once_taken_and_is_taken_again_where_the_layer_moves()
    {
        var back = AddFill(UiFixture.NewCanvas().SceneObject, 0, 0, 100, 50);
        AddFill(back.SceneObject, 10, 10, 5, 5);
        back.SceneObject.AddComponent<StaticLayer>();

        _host.Step();
        Assert.Equal(["fill 0,0,100,50 a=1", "fill 10,10,5,5 a=1"], _renderer.Calls);

        _renderer.Calls.Clear();
        _host.Step();
        Assert.Equal(["texture capture 0,0,100,50 -> 0,0,100,50"], _renderer.Calls);

        // Half off the screen: only the part on it is pictured, in whole pixels.
        back.RectTransform.AnchoredPosition = new Vector2(350.5f, 0f);
        _renderer.Calls.Clear();
        // The first step after the move draws the pieces again at the new place; the second uses
        // the new picture. The layer shows from 350.5 to the screen edge at 400, which widens to
        // whole pixels 350 to 400, hence a width of 50.
        _host.Step();
        _host.Step();
        Assert.Equal(["fill 350.5,0,100,50 a=1", "fill 360.5,10,5,5 a=1", "texture capture 0,0,50,50 -> 350,0,50,50"], _renderer.Calls);
    }

    [Fact]
    public void A_faded_layer_is_drawn_as_it_is()
    {
        var back = AddFill(UiFixture.NewCanvas().SceneObject, 0, 0, 100, 50);
        back.SceneObject.AddComponent<StaticLayer>();
        back.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;

        _host.Step();
        // A second frame is needed because a picture, if one were used at half alpha, would only
        // show up from then on.
        _host.Step();

        Assert.Equal(["fill 0,0,100,50 a=0.5", "fill 0,0,100,50 a=0.5"], _renderer.Calls);
    }

    private static Image AddFill(SceneObject parent, float x, float y, float width, float height)
    {
        // With anchors and pivot all zero, the position and size given here appear unchanged in
        // the recorded fill.
        var rect = UiFixture.NewRect(parent, "fill", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(x, y), new(width, height));
        return rect.SceneObject.AddComponent<Image>();
    }
}
