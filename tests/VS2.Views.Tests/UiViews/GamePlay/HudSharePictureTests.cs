/*
 * Checks how the picture for sharing is put on disk by HudShare.PreparePicture, which returns its
 * path, or null when it cannot be written. Each test works in its own temporary folder, which
 * Dispose removes if it was created.
 */
using VS2.Views.UiViews.GamePlay.Hud;

namespace VS2.Views.Tests.UiViews.GamePlay;

/// <summary>The shared picture is written once, whole, and reused; a folder that takes no file shares without one.</summary>
public sealed class HudSharePictureTests : IDisposable
{
    /// <summary>
    /// Only the name is made here; creating the folder is left to PreparePicture.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hud-share-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void TheFirstShareWritesThePictureAndTheNextReusesIt()
    {
        var first = HudShare.PreparePicture(_folder)!;
        // The three bytes mark the file: a second call that wrote the picture again would replace
        // them.
        File.WriteAllBytes(first, [1, 2, 3]);

        var second = HudShare.PreparePicture(_folder);

        Assert.Equal(first, second);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(first));
        // A single entry in the folder also shows that no temporary file is left beside the
        // picture.
        Assert.Equal([HudShare.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Fact]
    public void ThePictureIsTheGamesSharePicture()
    {
        var path = HudShare.PreparePicture(_folder)!;

        Assert.Equal(File.ReadAllBytes(Path.Combine(Engine.Ui.Sprites.SpriteLibrary.ResourcesRoot, HudShare.PictureResource)), File.ReadAllBytes(path));
    }

    [Fact]
    public void AFolderThatTakesNoFileSharesWithoutAPicture()
    {
        // A file already holding the folder's name makes it impossible to create the folder, which
        // forces the failure.
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            Assert.Null(HudShare.PreparePicture(_folder));
        }
        finally
        {
            // Dispose deletes directories, not files, so this test has to remove its own.
            File.Delete(_folder);
        }
    }
}
