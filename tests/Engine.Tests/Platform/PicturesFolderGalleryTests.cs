using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>The desktop gallery: the user's pictures folder as the XDG rules find it, albums as folders, pictures written whole.</summary>
public sealed class PicturesFolderGalleryTests : IDisposable
{
    private const string Home = "/home/player";
    private readonly string _folder = Directory.CreateTempSubdirectory("gallery-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Environment first, then user-dirs.dirs, then Pictures under the home folder. A relative path
    /// such as "shots" or "Bilder" is passed over at either source, and $HOME in the file is
    /// expanded, so "$HOME/Bilder" becomes /home/player/Bilder.
    /// </summary>
    public static TheoryData<string?, string?, string?, string> Folders() => new()
    {
        // XDG_PICTURES_DIR, XDG_CONFIG_HOME, user-dirs.dirs there, the folder
        { null, null, null, "/home/player/Pictures" },
        { "/media/shots", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/media/shots" },
        { "shots", null, null, "/home/player/Pictures" },
        { null, null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/player/Bilder" },
        { null, "/etc/player", "XDG_PICTURES_DIR=\"/srv/pictures\"", "/srv/pictures" },
        { null, null, "XDG_PICTURES_DIR=\"Bilder\"", "/home/player/Pictures" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void ThePicturesFolderFollowsTheXdgRules(string? picturesDir, string? configHome, string? userDirs, string expected)
    {
        // The reader below answers for this path alone. With XDG_CONFIG_HOME at /etc/player it is
        // /etc/player/user-dirs.dirs, and a lookup in any other place gets null and ends in the
        // default folder.
        var dirsFile = Path.Combine(configHome ?? Path.Combine(Home, ".config"), "user-dirs.dirs");
        string? Environment(string name) => name switch
        {
            "XDG_PICTURES_DIR" => picturesDir,
            "XDG_CONFIG_HOME" => configHome,
            _ => null,
        };

        var folder = PicturesFolderGallery.ResolvePicturesFolder(Environment, Home, path => path == dirsFile ? userDirs : null);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void APictureGoesWholeIntoItsAlbumsFolder()
    {
        var gallery = new PicturesFolderGallery(_folder);

        Assert.True(gallery.SavePng([1, 2, 3], "Album", "one.png"));
        // Saving under the same name replaces the picture. The second one is shorter on purpose: a
        // leftover third byte would show that the old file was written over in place without being
        // cut.
        Assert.True(gallery.SavePng([4, 5], "Album", "one.png"));

        // The exact listing also proves that no temporary file stays beside the picture.
        Assert.Equal([Path.Combine(_folder, "Album", "one.png")], Directory.GetFileSystemEntries(Path.Combine(_folder, "Album")));
        Assert.Equal([4, 5], File.ReadAllBytes(Path.Combine(_folder, "Album", "one.png")));
    }

    [Theory]
    [InlineData("../Album", "one.png")]
    [InlineData("Album", "../../one.png")]
    [InlineData("Album", "sub/one.png")]
    [InlineData("..", "one.png")]
    [InlineData("", "one.png")]
    public void ANameThatIsNoPlainNameIsRefused(string album, string fileName)
    {
        // The gallery's root lies one level below the watched folder, so a name that climbs out,
        // such as "../Album", would leave its trace where the listing sees it.
        var inside = Directory.CreateDirectory(Path.Combine(_folder, "inside")).FullName;
        var gallery = new PicturesFolderGallery(inside);

        Assert.False(gallery.SavePng([1], album, fileName));
        // The refusal must come before anything is created: not even the album folder may appear
        // for a bad file name.
        Assert.Equal([inside], Directory.GetFileSystemEntries(_folder, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AnAlbumThatCannotBeMadeIsNoSaveAndLeavesNoTemporaryFile()
    {
        // A plain file holding the album's name makes creating that directory fail. The failure is
        // reported as false, not thrown, and the file stays.
        File.WriteAllText(Path.Combine(_folder, "Album"), "a file where the album should be");
        var gallery = new PicturesFolderGallery(_folder);

        Assert.False(gallery.SavePng([1, 2, 3], "Album", "one.png"));
        Assert.Equal([Path.Combine(_folder, "Album")], Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void AFileThatCannotReplaceTheOldOneLeavesItAndNoTemporaryFile()
    {
        var target = Path.Combine(_folder, "Album", "one.png");
        // A directory under the picture's own name lets the album be used but blocks the final
        // replacement, so this reaches a later failure than the test above.
        Directory.CreateDirectory(target);

        Assert.False(new PicturesFolderGallery(_folder).SavePng([1, 2, 3], "Album", "one.png"));
        Assert.Equal([target], Directory.GetFileSystemEntries(Path.Combine(_folder, "Album")));
    }
}
