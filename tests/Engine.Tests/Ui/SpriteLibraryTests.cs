using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui.Sprites;

namespace Engine.Tests.Ui;

public sealed class SpriteLibraryTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "voidmarch-sprites-" + Guid.NewGuid().ToString("N"));
    private readonly string _previousRoot = SpriteLibrary.ResourcesRoot;

    public SpriteLibraryTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Sprites", "Icons"));
        SpriteLibrary.ResourcesRoot = _root;
        SpriteLibrary.Clear();
    }

    public void Dispose()
    {
        SpriteLibrary.ResourcesRoot = _previousRoot;
        SpriteLibrary.Clear();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void A_png_under_the_resources_loads_once_by_its_path()
    {
        var texture = new Texture(3, 2);
        texture.SetPixel(1, 1, new Color(1f, 0f, 0f));
        File.WriteAllBytes(Path.Combine(_root, "Sprites", "Icons", "sci.png"), PngEncoder.Encode(texture));

        var sprite = SpriteLibrary.Load("Sprites/Icons/sci");

        Assert.False(sprite.IsPlaceholder);
        Assert.Equal(new Color(1f, 0f, 0f), sprite.Texture.GetPixel(1, 1));
        Assert.Same(sprite, SpriteLibrary.Load("Sprites/Icons/sci"));
    }

    [Theory]
    [InlineData("Sprites/Icons/not_drawn_yet")]
    [InlineData("../../etc/passwd")]
    [InlineData("/etc/hosts")]
    [InlineData("Sprites/Icons/bad\\name")]
    [InlineData("")]
    public void Missing_or_foreign_paths_get_a_placeholder(string path)
    {
        var sprite = SpriteLibrary.Load(path);

        Assert.True(sprite.IsPlaceholder);
        Assert.Equal(64, sprite.Texture.Width);
    }

    [Fact]
    public void A_broken_file_gets_a_placeholder()
    {
        File.WriteAllBytes(Path.Combine(_root, "Sprites", "Icons", "broken.png"), [1, 2, 3]);

        Assert.True(SpriteLibrary.Load("Sprites/Icons/broken").IsPlaceholder);
    }
}
