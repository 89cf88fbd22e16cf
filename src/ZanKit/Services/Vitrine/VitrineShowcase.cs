using ZanKit.Services.Web;

namespace ZanKit.Services.Vitrine;

/// <summary>
/// Which promoted app the button shows: the fixed-icon apps still under their show and click caps, one at a
/// time in feed order. A show is counted when the icon has arrived; a tap opens the store page, counts a click
/// and moves on to the next app, or hides the button when none is left.
/// </summary>
public sealed class VitrineShowcase
{
    private readonly IVitrineButton _button;
    private readonly List<VitrineRecord> _listRecords = [];
    private List<VitrineInfo>? _listInfos;
    private VitrineMetaDataItem.Cfg _caps = new();

    public VitrineShowcase(IVitrineButton button)
    {
        _button = button;
    }

    public VitrineRecord? ShowingRecord { get; private set; }

    /// <summary>The records still under their caps, in feed order.</summary>
    public IReadOnlyList<VitrineRecord> Records => _listRecords;

    /// <summary>The icon download under way or last finished.</summary>
    public Task ShowTask { get; private set; } = Task.CompletedTask;

    public void SetUp(List<VitrineInfo>? infos, VitrineMetaDataItem.Cfg caps)
    {
        if (infos is null || infos.Count == 0)
        {
            return;
        }

        _listInfos = infos;
        _caps = caps;
        foreach (var app in infos)
        {
            var record = NewRecord(app);
            if (!record.HasReachLimit)
            {
                _listRecords.Add(record);
            }
        }

        TryShowVitrine();
    }

    public bool TryShowVitrine()
    {
        if (_listRecords.Count == 0)
        {
            _button.SetUsable(false);
            return false;
        }

        ShowTask = ShowVitrine(_listRecords[0]);
        return true;
    }

    /// <summary>Shows the app once its icon has arrived; a failed download leaves the button as it was.</summary>
    public async Task ShowVitrine(VitrineRecord record)
    {
        ShowingRecord = record;
        var image = await WebImage.Download(record.AppInfo.ImageUrl?.FixedIcon, timeoutSeconds: 0);
        if (image.Texture is null)
        {
            return;
        }

        _button.ShowIcon(image.Texture);
        _button.SetUsable(true);
        record.AddShow();
    }

    public void HandleButtonClick()
    {
        if (ShowingRecord is not { } record)
        {
            return;
        }

        UrlOpener.Open(record.AppInfo.StoreUrl);
        record.AddClick();
        if (_listRecords.Remove(record))
        {
            TryShowVitrine();
        }
    }

    public string DebugGetAllVitrineInfos()
    {
        if (_listInfos is null)
        {
            return "";
        }

        var text = "";
        foreach (var app in _listInfos)
        {
            text += "\n" + NewRecord(app).DebugStringInfo();
        }

        return text;
    }

    public void DebugResetVitrineStatus()
    {
        if (_listInfos is null)
        {
            return;
        }

        foreach (var app in _listInfos)
        {
            NewRecord(app).DebugResetStatus();
        }
    }

    private VitrineRecord NewRecord(VitrineInfo app) => new(app, _caps.MaxClickTimes, _caps.MaxShowTimes);
}
