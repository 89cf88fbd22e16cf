using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Platform;

/// <summary>
/// The desktop's gallery: an album is a folder of the user's pictures folder (the XDG pictures folder), and a
/// picture a file in it, written whole.
/// </summary>
public sealed class PicturesFolderGallery(string folder) : IPhotoGallery
{
    private const string UserDirsFile = "user-dirs.dirs";
    private const string PicturesKey = "XDG_PICTURES_DIR";
    private const string HomeVariable = "$HOME";

    /// <summary>The pictures folder the albums go in.</summary>
    public string Folder { get; } = folder;

    /// <summary>The gallery in the user's pictures folder.</summary>
    public static PicturesFolderGallery ForUser() =>
        new(ResolvePicturesFolder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ReadIfPresent));

    /// <summary>
    /// The XDG pictures folder: XDG_PICTURES_DIR when it is set to an absolute path, else its line in the user's
    /// user-dirs.dirs (under XDG_CONFIG_HOME, or ~/.config), else ~/Pictures. Only $HOME is expanded; a relative
    /// folder is ignored, as the base-directory rules say.
    /// </summary>
    public static string ResolvePicturesFolder(Func<string, string?> environment, string home, Func<string, string?> readFile)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(readFile);
        if (environment(PicturesKey) is { } set && Path.IsPathRooted(set))
        {
            return set;
        }

        var config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(config) || !Path.IsPathRooted(config))
        {
            config = Path.Combine(home, ".config");
        }

        if (readFile(Path.Combine(config, UserDirsFile)) is { } dirs && FromUserDirs(dirs, home) is { } listed)
        {
            return listed;
        }

        return Path.Combine(home, "Pictures");
    }

    public bool SavePng(ReadOnlySpan<byte> png, string album, string fileName)
    {
        if (!IsPlainName(album) || !IsPlainName(fileName))
        {
            EngineConsole.Warning($"A picture is saved under a plain album and file name, not '{album}/{fileName}'");
            return false;
        }

        var path = Path.Combine(Folder, album, fileName);
        try
        {
            AtomicFile.WriteAllBytes(path, png);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning($"The picture could not be saved to {path}: {error.Message}");
            return false;
        }
    }

    private static bool IsPlainName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name != "." && name != ".." && name.IndexOfAny(['/', '\\', '\0']) < 0;

    private static string? FromUserDirs(string text, string home)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(PicturesKey + "=", StringComparison.Ordinal))
            {
                continue;
            }

            var value = line[(PicturesKey.Length + 1)..].Trim().Trim('"');
            if (value.StartsWith(HomeVariable, StringComparison.Ordinal))
            {
                value = home + value[HomeVariable.Length..];
            }

            return Path.IsPathRooted(value) ? value : null;
        }

        return null;
    }

    private static string? ReadIfPresent(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
