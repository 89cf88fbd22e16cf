namespace ZanKit.Services.HotAssets;

/// <summary>Downloads a newer data pack when the remote configuration names one.</summary>
public interface IHotAssertsService : IZanService
{
    int LocalDataVersion { get; }

    bool HaveNewDataVersion();

    Task DownloadHotAsserts(string url);
}
