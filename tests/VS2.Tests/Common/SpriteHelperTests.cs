/*
 * Checks which sprite SpriteHelper returns, and what it logs, when art is present or missing. The
 * constructor loads the building tables, empties the sprite library, points it at an empty
 * temporary folder and registers a single icon, so the art a test can find is that icon and
 * whatever it registers itself.
 */
using Engine.Rendering;
using Engine.Ui.Sprites;
using VS2.Common;
using VS2.Infos;
using VS2.Tests.Support;

namespace VS2.Tests.Common;

public sealed class SpriteHelperTests : IsolatedServices
{
    private readonly Sprite _icon = new(new Texture(2, 2), name: "icon");
    private readonly string _shippedRoot = SpriteLibrary.ResourcesRoot;
    private readonly string _emptyRoot = Directory.CreateTempSubdirectory("no-art").FullName;

    public SpriteHelperTests()
    {
        BuildingTables.Load();
        SpriteLibrary.Clear();
        // The shipped art would hide the fallbacks under test.
        SpriteLibrary.ResourcesRoot = _emptyRoot;
        SpriteLibrary.Register("Sprites/R/r_mat_01", _icon);
    }

    public override void Dispose()
    {
        // Clearing the library drops the sprites registered here, so they cannot stand in for
        // shipped art once the root is restored.
        SpriteLibrary.Clear();
        SpriteLibrary.ResourcesRoot = _shippedRoot;
        Directory.Delete(_emptyRoot, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// The path ending in _multi is tried first and the plain icon second. The last assertion,
    /// without a filter, proves that the fallback adds no other warning.
    /// </summary>
    [Fact]
    public void RewardArtFallsBackToTheIconWithOneWarning()
    {
        var sprite = SpriteHelper.SpriteRIcon4Reward(SDR.Get("mat_01")!);

        Assert.Same(_icon, sprite);
        Assert.Single(LogRecorder.Warnings, w => w.StartsWith("Could not load SpriteRender from Sprites/R/r_mat_01_multi", StringComparison.Ordinal));
        Assert.Single(LogRecorder.Warnings);
    }

    [Fact]
    public void RewardArtIsUsedWhenItExists()
    {
        var multi = new Sprite(new Texture(2, 2), name: "multi");
        SpriteLibrary.Register("Sprites/R/r_mat_01_multi", multi);

        Assert.Same(multi, SpriteHelper.SpriteRIcon4Reward(SDR.Get("mat_01")!));
        Assert.Empty(LogRecorder.Warnings);
    }

    /// <summary>
    /// Both lookups return a placeholder, but a single warning is expected for the two, because
    /// SpriteRendererFromFile stays silent.
    /// </summary>
    [Fact]
    public void MissingArtIsAPlaceholderAndAWarningButNotForWorldSprites()
    {
        Assert.True(SpriteHelper.SpriteBuildingIcon(SDBuilding.Get("bd.a.01")!).IsPlaceholder);
        Assert.True(SpriteHelper.SpriteRendererFromFile("Sprites/R/r_r1").IsPlaceholder);

        Assert.Single(LogRecorder.Warnings);
    }

    /// <summary>
    /// The box path is extended with _up for the top and _down for the bottom.
    /// </summary>
    [Fact]
    public void BoxPartsAreTheBoxPathWithTheirSuffixes()
    {
        var top = new Sprite(new Texture(1, 1), name: "top");
        var bottom = new Sprite(new Texture(1, 1), name: "bottom");
        SpriteLibrary.Register("Sprites/Box/b1_up", top);
        SpriteLibrary.Register("Sprites/Box/b1_down", bottom);

        Assert.Same(top, SpriteHelper.SpriteBoxTop("Sprites/Box/b1"));
        Assert.Same(bottom, SpriteHelper.SpriteBoxBottom("Sprites/Box/b1"));
    }
}
