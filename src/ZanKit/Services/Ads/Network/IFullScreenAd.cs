namespace ZanKit.Services.Ads.Network;

/// <summary>A loaded full-screen ad. Its events may be raised on any thread.</summary>
public interface IFullScreenAd
{
    event Action<AdValue>? Paid;

    event Action? ImpressionRecorded;

    event Action? Clicked;

    event Action? FullScreenContentOpened;

    event Action? FullScreenContentClosed;

    event Action<AdError>? FullScreenContentFailed;

    AdResponseInfo ResponseInfo { get; }

    bool CanShowAd();

    void Destroy();
}
