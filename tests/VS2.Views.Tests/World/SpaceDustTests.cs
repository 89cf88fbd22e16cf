using System.Numerics;
using VS2.Views.World;

namespace VS2.Views.Tests.World;

/// <summary>The flat dust layer drifts without end: it wraps by one tile, so it never leaves the screen.</summary>
public sealed class SpaceDustTests : WorldFixture
{
    [Theory]
    [InlineData(1.5f, -1.2f, 0.5f, -0.2f)]
    [InlineData(-2.25f, 0.75f, -0.25f, 0.75f)]
    public void TheLayerWrapsByATile(float tilesAcross, float tilesUp, float endAcross, float endUp)
    {
        SetUp();
        var dust = World.SceneObject.GetComponentInChildren<CanvasSpaceBackground>()!;
        var start = dust.BgRT.LocalPosition;
        dust.MoveSpeed = new Vector3(tilesAcross * dust.BgWidth, tilesUp * dust.BgHeight, 0f);

        Step(60);

        var moved = dust.BgRT.LocalPosition - start;
        Assert.Equal(endAcross * dust.BgWidth, moved.X, 0.5f);
        Assert.Equal(endUp * dust.BgHeight, moved.Y, 0.5f);
    }
}
