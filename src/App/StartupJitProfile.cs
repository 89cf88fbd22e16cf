using System.Runtime;

namespace Voidmarch.App;

/// <summary>
/// The methods a start compiles, recorded in the data folder when the program ends. The next start has a background
/// thread compile them from the record ahead of the main thread, which then finds most of them ready.
/// </summary>
internal static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Plays the last record, if any, and records this start; only the copy that holds the folder may.</summary>
    public static void Start(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
