namespace Voidmarch.App;

/// <summary>Whether the game can keep its progress in the data folder: the folder and its database must take writes.</summary>
internal static class DataFolderAccess
{
    private const int NoSpaceLeft = 28;
    private const int ReadOnlyFileSystem = 30;

    /// <summary>Why the folder cannot be written, in words for the player, or null when it can.</summary>
    public static string? WriteProblem(string folder, IEnumerable<string> filesThatMustBeWritable)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // A real write, not a look at permissions: a read-only mount or a full disk only shows when writing.
            var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
            using var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            file.WriteByte(1);
            file.Flush(flushToDisk: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Reason(error, "this user may not write in it");
        }

        foreach (var name in filesThatMustBeWritable)
        {
            var path = Path.Combine(folder, name);
            // A folder in a file's place is damage, dealt with where the file is opened.
            if (!File.Exists(path))
            {
                continue;
            }

            try
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return $"{name} in it is read-only ({Reason(error, "this user may not write it")})";
            }
        }

        return null;
    }

    // On Linux the exception carries the system's error number.
    private static string Reason(Exception error, string denied) => error switch
    {
        UnauthorizedAccessException => denied,
        IOException { HResult: ReadOnlyFileSystem } => "the disk is read-only",
        IOException { HResult: NoSpaceLeft } => "the disk is full",
        _ => error.Message,
    };
}
