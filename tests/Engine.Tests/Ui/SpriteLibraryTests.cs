/*
 * Checks how SpriteLibrary loads art by path from a resources folder, caches it, and hands out
 * placeholders when a file is missing or broken. The library is static, so its root and cache are
 * shared by whatever runs in the process: each test points it at a fresh temporary folder, clears
 * it, and puts the old root back at the end. WriteArt places a real PNG in that folder for a test
 * to load. WarningsAbout then reads the console history to see how often a name was complained
 * about.
 */
using Engine.Diagnostics;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Ui.Sprites;

namespace Engine.Tests.Ui;

public sealed class SpriteLibraryTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "voidmarch-sprites-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the root before the
    /// constructor replaces it.
    /// </summary>
    private readonly string _previousRoot = SpriteLibrary.ResourcesRoot;

    public SpriteLibraryTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Sprites", "Icons"));
        SpriteLibrary.ResourcesRoot = _root;
        SpriteLibrary.Clear();
    }

    public void Dispose()
    {
        // The root is restored before the folder is deleted, so the library is not left pointing
        // at a folder that is gone. Clearing drops this test's sprites, which another test could
        // otherwise receive under the same path.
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

        // The path is relative to the root, uses forward slashes and leaves out the extension:
        // this one is read from Sprites/Icons/sci.png.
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
        // The art written by these tests is 3 pixels wide, so a width of 64 can only come from the
        // placeholder.
        Assert.Equal(64, sprite.Texture.Width);
    }

    [Fact]
    public void A_broken_file_gets_a_placeholder()
    {
        File.WriteAllBytes(Path.Combine(_root, "Sprites", "Icons", "broken.png"), [1, 2, 3]);

        Assert.True(SpriteLibrary.Load("Sprites/Icons/broken").IsPlaceholder);
    }

    [Fact]
    public async Task The_main_thread_gets_the_sprites_the_warm_up_decoded_and_one_warning_for_broken_art()
    {
        WriteArt("sci");
        // The console history outlives a single test, so a random name keeps other tests' warnings
        // out of the count.
        var broken = "broken_" + Guid.NewGuid().ToString("N");
        File.WriteAllBytes(Path.Combine(_root, "Sprites", "Icons", broken + ".png"), [1, 2, 3]);
        var warmUp = SpriteWarmUp.Start("Sprites");
        // This load runs before the warm-up is awaited, so either may reach the file first; both
        // must end up with the same sprite.
        var first = SpriteLibrary.Load("Sprites/Icons/sci");
        await warmUp;

        Assert.False(first.IsPlaceholder);
        Assert.Same(first, SpriteLibrary.Load("Sprites/Icons/sci"));
        Assert.True(SpriteLibrary.Load("Sprites/Icons/" + broken).IsPlaceholder);
        Assert.Equal(1, WarningsAbout(broken));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Threads_asking_for_one_path_at_once_share_one_sprite_and_one_warning(bool drawn)
    {
        var name = "icon_" + Guid.NewGuid().ToString("N");
        if (drawn)
        {
            WriteArt(name);
        }

        // The barrier holds all eight threads until the last one arrives, so the loads overlap
        // instead of the first filling the cache for the rest.
        using var start = new Barrier(8);
        var sprites = new Sprite[8];
        var threads = new Thread[8];
        for (var i = 0; i < threads.Length; i++)
        {
            // The loop variable is shared by all the lambdas, so without this copy a thread could
            // write to another's slot, or to index 8 after the loop ends.
            var slot = i;
            threads[i] = new Thread(() =>
            {
                start.SignalAndWait();
                sprites[slot] = SpriteLibrary.Load("Sprites/Icons/" + name);
            });
            threads[i].Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        Assert.All(sprites, sprite => Assert.Same(sprites[0], sprite));
        Assert.Equal(!drawn, sprites[0].IsPlaceholder);
        Assert.Equal(drawn ? 0 : 1, WarningsAbout(name));
    }

    [Fact]
    public async Task A_registered_sprite_replaces_warmed_art()
    {
        WriteArt("sci");
        // Waiting here makes sure the warmed sprite is in place first, so Register has something
        // to replace.
        await SpriteWarmUp.Start("Sprites");
        var drawnInCode = new Sprite(new Texture(2, 2));

        SpriteLibrary.Register("Sprites/Icons/sci", drawnInCode);

        Assert.Same(drawnInCode, SpriteLibrary.Load("Sprites/Icons/sci"));
    }

    private static int WarningsAbout(string name)
    {
        var lines = new List<ConsoleLine>();
        EngineConsole.History.CopyTo(lines);
        return lines.Count(line => line.Level == ConsoleLevel.Warning && line.Message.Contains(name, StringComparison.Ordinal));
    }

    private void WriteArt(string name)
    {
        var texture = new Texture(3, 2);
        texture.SetPixel(1, 1, new Color(1f, 0f, 0f));
        File.WriteAllBytes(Path.Combine(_root, "Sprites", "Icons", name + ".png"), PngEncoder.Encode(texture));
    }
}
