using ZanKit.Services.Logging;

namespace VS2.Addressable;

/// <summary>Download state of asset groups by key, kept for the whole run.</summary>
public static class AddressableMgr
{
    /// <summary>Where the groups come from; the shipped game has every group on the machine.</summary>
    public static IAssetGroupSource Source { get; set; } = new ShippedAssetGroups();

    public static Dictionary<string, DownloadInfo> DictInfos { get; } = new(StringComparer.Ordinal);

    /// <summary>The key's download state; the first ask starts its size query.</summary>
    public static DownloadInfo GetDownloadInfo(string key)
    {
        if (!DictInfos.TryGetValue(key, out var info))
        {
            info = new DownloadInfo(key);
            DictInfos.Add(key, info);
        }

        return info;
    }

    public static async Task<bool> IsAssetsNeedDownload(string key) => await Source.GetDownloadSizeAsync(key) > 0;

    /// <summary>One group: its latest size query and its latest download.</summary>
    public sealed class DownloadInfo
    {
        private Task<long>? _sizeQuery;
        private IAssetGroupDownload? _download;

        public DownloadInfo(string key)
        {
            Key = key;
            LoadDownloadSize();
        }

        public string Key { get; }

        /// <summary>Bytes still to download; −1 while the size is not known (asked, or the query failed).</summary>
        public long DownloadSize => _sizeQuery is { IsCompletedSuccessfully: true } query ? query.Result : -1;

        public bool IsDownLoading => _download is not null && !_download.Completion.IsCompleted;

        /// <summary>An unknown size counts as needing a download.</summary>
        public bool NeedDownload => DownloadSize != 0 && !IsDownLoading;

        public double DownloadProgress => _download?.PercentComplete ?? 0;

        public void LoadDownloadSize() => _sizeQuery = Source.GetDownloadSizeAsync(Key);

        /// <summary>Downloads the group; afterwards the size is asked again, so a finished download reports 0.</summary>
        public void DownloadAssets()
        {
            var download = Source.DownloadDependenciesAsync(Key);
            _download = download;
            _ = AskSizeAfter(download);
        }

        private async Task AskSizeAfter(IAssetGroupDownload download)
        {
            try
            {
                await download.Completion;
            }
            catch (Exception failure)
            {
                Log.Warning($"The download of asset group {Key} did not finish: {failure.Message}");
            }
            finally
            {
                LoadDownloadSize();
            }
        }
    }
}
