/*
 * Checks that a data folder has one holder at a time, using a fresh temporary folder that is
 * deleted after each test.
 */
using Voidmarch.App;

namespace App.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Only_one_holder_at_a_time_and_the_folder_is_free_again_once_released()
    {
        var first = DataFolderLock.TryAcquire(_folder);
        Assert.NotNull(first);
        // A taken folder gives null, not an exception.
        Assert.Null(DataFolderLock.TryAcquire(_folder));

        first.Dispose();

        using var again = DataFolderLock.TryAcquire(_folder);
        Assert.NotNull(again);
    }
}
