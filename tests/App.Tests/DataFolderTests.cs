/*
 * Checks how the data folder is chosen: a given path wins, otherwise a default is used.
 */
using Voidmarch.App;

namespace App.Tests;

public sealed class DataFolderTests
{
    [Fact]
    public void An_explicit_folder_wins()
    {
        Assert.Equal(Path.GetFullPath("/tmp/saves"), DataFolder.Resolve("/tmp/saves"));
    }

    [Fact]
    public void Without_one_the_folder_is_named_after_the_game_under_the_data_home()
    {
        var folder = DataFolder.Resolve(null);
        // Just the last part and rootedness are checked, since the parent differs by machine.
        Assert.Equal("voidmarch-settlers", Path.GetFileName(folder));
        Assert.True(Path.IsPathRooted(folder));
    }
}
