/*
 * Checks that a capture throws before the first frame, and afterwards returns a texture as large
 * as its area and opaque at a sampled pixel.
 */
using Engine.Geometry;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Ui;

public sealed class ScreenCaptureTests : IDisposable
{
    private readonly HeadlessHost _host = new(width: 200, height: 100);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_capture_needs_a_drawn_frame_and_has_the_size_of_its_area()
    {
        Assert.Throws<InvalidOperationException>(() => ScreenCapture.Capture(new Rect(0, 0, 10, 10)));

        // Must come after the throwing call, as it draws the first frame.
        _host.Step();
        var texture = ScreenCapture.Capture(new Rect(10, 20, 64, 32));

        Assert.Equal((64, 32), (texture.Width, texture.Height));
        Assert.Equal(1f, texture.GetPixel(5, 5).A);
    }
}
