using VS2.Views.World;

namespace VS2.Views.Tests.World;

/// <summary>Planet surfaces are made wide enough to stay sharp on the window's height, within what memory allows.</summary>
public sealed class PlanetTextureWidthTests
{
    [Theory]
    [InlineData(960, 1024)]
    [InlineData(1280, 1024)]
    [InlineData(1920, 2048)]
    [InlineData(480, 512)]
    [InlineData(4320, 2048)]
    public void TheSurfaceWidthFollowsTheScreenHeight(int screenHeight, int width) =>
        Assert.Equal(width, WorldTemplates.TextureWidthFor(screenHeight));
}
