using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>The backend's GPU copies: freed after their release, and never lost while still drawn.</summary>
public sealed class GpuUploadsTests
{
    [Fact]
    public void A_released_copy_is_freed_after_the_frame_and_one_drawn_again_comes_back_to_stay()
    {
        var gpu = new RecordingUploads<Texture>();
        var late = new Texture(4, 4, name: "late");
        var kept = new Texture(2, 2, name: "kept");
        gpu.Get(late);
        gpu.Get(kept);

        late.Release();
        Assert.Equal(2, gpu.Count);
        gpu.UnloadReleased();
        Assert.Equal((1, 16L), (gpu.Count, gpu.Bytes));

        // Drawing it regardless is a fault, but the picture keeps it, and later releases do not drop it every frame.
        gpu.Get(late);
        new Texture(1, 1).Release();
        gpu.UnloadReleased();
        Assert.Equal((2, 80L), (gpu.Count, gpu.Bytes));
    }
}
