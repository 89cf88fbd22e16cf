using ZanKit.Services.Logging;

namespace ZanKit.Services.Assets;

/// <summary>
/// The read-only resources shipped in the "resources" folder next to the program. A text resource is named
/// without its extension ("Tsvs/buildings" is the file Tsvs/buildings.txt).
/// </summary>
public static class BuiltInResources
{
    private static readonly string[] TextExtensions = [".txt", ".json", ".tsv", ""];

    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>The text at the path, or null after logging "Could not load" when there is none.</summary>
    public static string? LoadText(string path)
    {
        if (FindText(path) is { } file)
        {
            return File.ReadAllText(file);
        }

        Log.Error($"Could not load TextAsset from {path}");
        return null;
    }

    private static string? FindText(string path)
    {
        if (!IsInsideRoot(path))
        {
            return null;
        }

        foreach (var extension in TextExtensions)
        {
            var file = Path.Combine(Root, path + extension);
            if (File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }

    // Resource paths are names inside the folder: nothing rooted and no step upwards.
    private static bool IsInsideRoot(string path) =>
        path.Length > 0
        && !Path.IsPathRooted(path)
        && !path.Split('/', '\\').Contains("..");
}
