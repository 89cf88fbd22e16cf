using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Platform;
using VS2.Feature.Archive;
using VS2.Feature.Context;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Login;

namespace VS2.GameServices;

/// <summary>
/// The logged-in player: the account, what the backend reports at login, and the backend's save summaries, one
/// per device, compared with this device's save to tell whether a newer one exists elsewhere. The password stays in
/// memory only: it is never serialised, logged or shown.
/// </summary>
public sealed class Player : ZanPlayer
{
    private string? _displayEmail;
    private bool _haveNewerArchive;

    /// <summary>The e-mail address used for login; blank for a device login.</summary>
    public string? Account { get; set; }

    [JsonIgnore]
    public string? Password { get; set; }

    public uint DataVersion { get; set; }

    public bool IsTester { get; set; }

    /// <summary>The account when there is one, else the address set to show.</summary>
    public string? DisplayEmail
    {
        get => string.IsNullOrWhiteSpace(Account) ? _displayEmail : Account;
        set => _displayEmail = value;
    }

    /// <summary>This device's save as loaded at login.</summary>
    public JsonArchive? CurArchive { get; set; }

    public ArchiveBriefInfo? NewerArchiveInfo { get; set; }

    public List<ArchiveBriefInfo> ArchiveBriefInfos { get; private set; } = [];

    public bool HaveNewerArchive =>
        _haveNewerArchive || (!string.IsNullOrWhiteSpace(NewerArchiveInfo?.Id) && NewerArchiveInfo.Id != ArchiveSystem.ArchiveId);

    /// <summary>
    /// Takes the backend's "archive_list" record, then loads this device's save and finds the newest summary. A
    /// record that is not a list of summaries is reported and the previous list is kept.
    /// </summary>
    public async Task ParseArchiveList(bool haveRecord, UserDataRecord? record)
    {
        if (haveRecord)
        {
            ReadArchiveList(record);
        }

        CurArchive = await ArchiveSystem.LoadLocalArchiveById(PlayerId, ArchiveSystem.ArchiveId);
        _haveNewerArchive = ArchiveSystem.TryGetNewerArchiveInfo(CurArchive, ArchiveBriefInfos, out var newer);
        NewerArchiveInfo = newer;
    }

    public async Task LoadLocalArchive() =>
        CurArchive = await ArchiveSystem.LoadLocalArchiveById(ZanServices.LoginService?.Player?.PlayerId, ArchiveSystem.ArchiveId);

    /// <summary>Refreshes this device's summary, or adds it.</summary>
    public ArchiveBriefInfo UpdateArchiveBriefInfo(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var now = game.Clock.UtcNow;
        var level = game.GetPrestige().Level;
        var info = ArchiveBriefInfos.Find(i => i.Id == ArchiveSystem.ArchiveId);
        if (info is null)
        {
            info = new ArchiveBriefInfo { Id = ArchiveSystem.ArchiveId, CreateTime = now };
            ArchiveBriefInfos.Add(info);
        }

        info.DeviceName = DeviceInfo.Name;
        info.Level = level;
        info.LastUpdateTime = now;
        return info;
    }

    public override string ToString() => $"Player {PlayerId} ({DisplayName})";

    private void ReadArchiveList(UserDataRecord? record)
    {
        try
        {
            ArchiveBriefInfos = ArchiveBriefInfo.ReadList(record?.Value) ?? throw new JsonException("The archive list is null");
        }
        catch (JsonException failure)
        {
            GameStat.LogException(failure, "archive-record: " + JsonSerializer.Serialize(record));
        }
    }
}
