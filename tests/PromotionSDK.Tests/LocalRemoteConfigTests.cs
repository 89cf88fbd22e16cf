/*
 * Takes a LocalRemoteConfig through defaults, fetch and activation, and checks which developer
 * files count as a successful fetch and what value is read afterwards. The steps run in that
 * order, since activation puts to use what the fetch brought.
 */
using ZanSDK.Runtime.RemoteConfig;

namespace PromotionSDK.Tests;

public sealed class LocalRemoteConfigTests : IDisposable
{
    /// <summary>
    /// A new folder for each case, so that no developer file is left over from the one before.
    /// </summary>
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "promo-remote-config-" + Guid.NewGuid().ToString("N"));

    public LocalRemoteConfigTests() => Directory.CreateDirectory(_dataPath);

    public void Dispose() => Directory.Delete(_dataPath, recursive: true);

    /// <summary>
    /// The root must be a JSON object: an array fails even though it parses. An object value is
    /// read back as its JSON text and a string value without its quotes, while a missing key still
    /// succeeds and leaves the default.
    /// </summary>
    [Theory]
    [InlineData(null, LastFetchStatus.Failure, "{}")]
    [InlineData("{\"__ZanSDK_PopUps__\":{\"schema\":7,\"popouts\":[]}}", LastFetchStatus.Success, "{\"schema\":7,\"popouts\":[]}")]
    [InlineData("{\"__ZanSDK_PopUps__\":\"not json\"}", LastFetchStatus.Success, "not json")]
    [InlineData("{\"other\":1}", LastFetchStatus.Success, "{}")]
    [InlineData("[\"__ZanSDK_PopUps__\"]", LastFetchStatus.Failure, "{}")]
    [InlineData("{broken", LastFetchStatus.Failure, "{}")]
    public async Task A_fetch_succeeds_only_from_a_valid_developer_file(string? file, LastFetchStatus status, string value)
    {
        if (file is not null)
        {
            await File.WriteAllTextAsync(Path.Combine(_dataPath, LocalRemoteConfig.DeveloperFileName), file);
        }

        var config = new LocalRemoteConfig(_dataPath);
        await config.SetDefaultsAsync(new Dictionary<string, string> { ["__ZanSDK_PopUps__"] = "{}" });
        var fetch = config.FetchAsync(TimeSpan.Zero);
        // SuppressThrowing waits for a failed fetch without throwing here, so the test can go on
        // to activate and then look at IsFaulted.
        await fetch.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        var activated = await config.ActivateAsync();

        Assert.Equal(status, config.LastFetchStatus);
        Assert.Equal(status == LastFetchStatus.Success, activated);
        Assert.Equal(status == LastFetchStatus.Failure, fetch.IsFaulted);
        Assert.Equal(value, config.GetString("__ZanSDK_PopUps__"));
    }
}
