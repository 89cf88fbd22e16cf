namespace VS2.Addressable;

/// <summary>Asset groups that may have to be downloaded before use: how much is missing, and the download itself.</summary>
public interface IAssetGroupSource
{
    /// <summary>Bytes of the group and its dependencies that are not on the machine yet.</summary>
    Task<long> GetDownloadSizeAsync(string key);

    /// <summary>Starts downloading everything the group depends on.</summary>
    IAssetGroupDownload DownloadDependenciesAsync(string key);
}
