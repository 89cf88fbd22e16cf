using VS2.Shell;

namespace Voidmarch.App;

/// <summary>Where saves, settings and logs live: the given folder, else $XDG_DATA_HOME/voidmarch-settlers.</summary>
internal static class DataFolder
{
    public static string Resolve(string? explicitFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder))
        {
            return Path.GetFullPath(explicitFolder);
        }

        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(dataHome) || !Path.IsPathRooted(dataHome))
        {
            // An unset or relative XDG_DATA_HOME is ignored, as the base-directory rules say.
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(dataHome, GameIdentity.Identifier);
    }
}
