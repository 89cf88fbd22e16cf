namespace VS2.Addressable;

/// <summary>Every group ships with the game: nothing is ever missing and a download is finished before it starts.</summary>
public sealed class ShippedAssetGroups : IAssetGroupSource
{
    public Task<long> GetDownloadSizeAsync(string key) => Task.FromResult(0L);

    public IAssetGroupDownload DownloadDependenciesAsync(string key) => FinishedDownload.Instance;

    private sealed class FinishedDownload : IAssetGroupDownload
    {
        public static readonly FinishedDownload Instance = new();

        public double PercentComplete => 1;

        public Task Completion => Task.CompletedTask;
    }
}
