using Engine.Storage;
using ZanKit.Services.Ads.Simulated;

namespace Benchmarks;

/// <summary>
/// Writes a data folder for the real program that holds a returning player's save: the real start-up past the
/// tutorial, then the mid-game of <see cref="MidGame"/> over the shipped tables, saved. A start measured on it is a
/// returning player's start; how long they were away is set in the save before each launch.
/// </summary>
internal static class ReturningPlayerFolder
{
    public const string Option = "--write-returning-player";

    public static void Write(string folder)
    {
        Quiet.Silence();
        Directory.CreateDirectory(folder);
        using var preferences = new SqlitePreferenceStore(Path.Combine(folder, "preferences.db"));
        using var adThread = new AdCallbackThread();
        var (host, scene) = GameplayStart.Run(folder, adThread, preferences: preferences);
        using (host)
        {
            MidGame.Grow(scene.Game!);
            host.Steps(60);
            scene.SaveGame();
        }
    }
}
