using System.IO.Compression;
using System.Text.RegularExpressions;
using ZanKit.Services.Logging;

namespace ZanKit.Services.HotAssets;

/// <summary>
/// Unpacks a data pack into the data folder. Only bare table files ("name.txt") are taken; anything with a
/// folder, a step upwards or another extension is skipped. Everything is first extracted to a staging folder,
/// then moved into place with "data_version.txt" last, so a failure at any point leaves a consistent set:
/// the old tables, or no version file (which makes the built-in tables count).
/// </summary>
public static partial class DataPackUnpacker
{
    public const string VersionFileName = "data_version.txt";
    public const long MaxUnpackedBytes = 64L * 1024 * 1024;

    /// <summary>Far more entries than the game has tables: a pack holding more is not one of ours.</summary>
    public const int MaxEntries = 1000;

    private const string StagingFolderName = ".datapack-staging";

    /// <summary>Whether an entry name is a bare table file name.</summary>
    public static bool IsAcceptedEntry(string fullName) => TableFileName().IsMatch(fullName);

    /// <summary>Unpacks the zip into the folder; throws, with the folder's tables unchanged, when it cannot.</summary>
    public static void Unpack(string zipPath, string targetFolder, long maxUnpackedBytes = MaxUnpackedBytes, int maxEntries = MaxEntries)
    {
        var staging = Path.Combine(targetFolder, StagingFolderName);
        try
        {
            ResetFolder(staging);
            var names = ExtractAccepted(zipPath, staging, maxUnpackedBytes, maxEntries);
            MoveIntoPlace(names, staging, targetFolder);
        }
        finally
        {
            if (Directory.Exists(staging))
            {
                Directory.Delete(staging, recursive: true);
            }
        }
    }

    private static List<string> ExtractAccepted(string zipPath, string staging, long maxUnpackedBytes, int maxEntries)
    {
        var names = new List<string>();
        long total = 0;
        using var archive = ZipFile.OpenRead(zipPath);
        if (archive.Entries.Count > maxEntries)
        {
            throw new InvalidDataException($"The data pack holds {archive.Entries.Count} entries, more than {maxEntries}");
        }
        foreach (var entry in archive.Entries)
        {
            if (entry.FullName.EndsWith('/'))
            {
                continue;
            }

            if (!IsAcceptedEntry(entry.FullName))
            {
                Log.Warning($">>> Data pack entry skipped: {entry.FullName}");
                continue;
            }

            total += entry.Length;
            if (total > maxUnpackedBytes)
            {
                throw new InvalidDataException($"The data pack unpacks to more than {maxUnpackedBytes} bytes");
            }

            entry.ExtractToFile(Path.Combine(staging, entry.FullName), overwrite: true);
            names.Add(entry.FullName);
        }

        return names;
    }

    private static void MoveIntoPlace(List<string> names, string staging, string targetFolder)
    {
        var versionFile = Path.Combine(targetFolder, VersionFileName);
        File.Delete(versionFile);
        foreach (var name in names)
        {
            if (name != VersionFileName)
            {
                File.Move(Path.Combine(staging, name), Path.Combine(targetFolder, name), overwrite: true);
            }
        }

        if (names.Contains(VersionFileName))
        {
            File.Move(Path.Combine(staging, VersionFileName), versionFile, overwrite: true);
        }
    }

    private static void ResetFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
    }

    [GeneratedRegex(@"^[A-Za-z0-9_\-]+\.txt$")]
    private static partial Regex TableFileName();
}
