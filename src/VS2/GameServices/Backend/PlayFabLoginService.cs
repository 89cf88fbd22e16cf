/*
 * Keeps the player record and its stored credentials, and runs the interactive and the silent
 * login through PlayFabAPI. Start must load the saved values before a login can use them. DoLogin
 * picks e-mail or device, and on success calls LoginSuccess, then reads the archive list before
 * completing its task. DoSilentLogin makes one attempt and also reports whether the backend lists
 * a newer archive than the local one. Both turn the callbacks into tasks through a
 * TaskCompletionSource, and report a refusal as a status, not an exception.
 */
using System.Text.Json;
using Engine.Hosting;
using Engine.Storage;
using VS2.Feature.Archive;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.Login;

namespace VS2.GameServices.Backend;

/// <summary>
/// The game's login: by the stored e-mail and password when there are both, else by the device id. Credential
/// errors clear the bad credentials and try again. The password is kept sealed at rest and never logged.
/// </summary>
public sealed class PlayFabLoginService : ZanBaseService, ILoginService
{
    public const string KeyAccount = "___KTDN_KEY_ACCOUNT___";
    public const string KeyPassword = "___KTDN_KEY_PASSWORD___";
    public const string KeyLastPlayerId = "___KTDN_KEY_LASTPLAYERID___";

    /// <summary>
    /// The first list drops account and password, so DoLogin's retry goes by device. The second
    /// keeps the account, so the retry ends in NeedPwd. The third is the two joined, for the silent
    /// login, which clears both without retrying; a code added to one of the first two belongs
    /// there as well.
    /// </summary>
    private static readonly int[] ClearBothCodes = [1000, 1001, 1005, 1014, 1078, 1322];
    private static readonly int[] ClearPasswordCodes = [1008, 1142];
    private static readonly int[] SilentClearCodes = [1000, 1001, 1005, 1008, 1014, 1078, 1142, 1322];

    private string _lastLoginPlayerId = "";
    private Player? _player;
    /// <summary>
    /// SilentLoginSuccess leaves its finding in these two fields, and DoSilentLogin's success
    /// callback reads them straight afterwards.
    /// </summary>
    private bool _silentHaveNewerArchive;
    private ArchiveBriefInfo? _silentArchiveBriefInfo;

    public Player Player => _player ??= new Player();

    ZanPlayer? ILoginService.Player => Player;

    public bool IsLogin { get; private set; }

    public string? Account
    {
        get => Player.Account;
        set
        {
            Player.Account = value;
            Preferences.SetString(KeyAccount, value ?? "");
        }
    }

    public string? Password
    {
        get => Player.Password;
        set
        {
            Player.Password = value;
            // The password goes to the credential store, while the account goes to plain
            // preferences. Null is written as an empty string, which the login checks treat as
            // missing.
            EngineLoop.Current.Credentials.Set(KeyPassword, value ?? "");
        }
    }

    public string LastLoginPlayerId
    {
        get => _lastLoginPlayerId;
        set
        {
            _lastLoginPlayerId = value ?? "";
            Preferences.SetString(KeyLastPlayerId, _lastLoginPlayerId);
        }
    }

    public string? DisplayEmail
    {
        get => Player.DisplayEmail;
        set => Player.DisplayEmail = value;
    }

    public override async Task Start()
    {
        await base.Start();
        // Sets the record and the field directly, because the properties' setters would write the
        // values just read back to storage.
        Player.Account = Preferences.GetString(KeyAccount);
        Player.Password = EngineLoop.Current.Credentials.Get(KeyPassword);
        _lastLoginPlayerId = Preferences.GetString(KeyLastPlayerId);
    }

    public void UpdateAccount(string account, string pwd)
    {
        Account = account;
        Password = pwd;
    }

    /// <summary>The framework's login entry: logs in as <see cref="DoLogin"/> does and returns the player record.</summary>
    public async Task<ZanPlayer> Login()
    {
        await DoLogin();
        return Player;
    }

    /// <summary>
    /// Gives the game a player id to work under without a login: the last one that logged in on
    /// this device, or the default when there is none.
    /// </summary>
    public void LoginFailed()
    {
        IsLogin = false;
        Player.PlayerId = string.IsNullOrWhiteSpace(LastLoginPlayerId) ? ArchiveKey.DefaultPlayerId : LastLoginPlayerId;
    }

    public Task<ELoginStatus> DoLogin()
    {
        var completion = new TaskCompletionSource<ELoginStatus>();
        var player = Player;
        if (string.IsNullOrWhiteSpace(Account))
        {
            PlayFabAPI.LoginWithDeviceId(result =>
            {
                // The player id is set before the archive list is parsed, and the task completes
                // only after the parsing.
                LoginSuccess(result);
                _ = ParseArchiveListThenComplete(player, result, completion);
            }, _ => completion.TrySetResult(ELoginStatus.Failed));
            return completion.Task;
        }

        // An account without a password is answered at once, with no request sent; device login is
        // only for a blank account.
        if (string.IsNullOrWhiteSpace(Password))
        {
            return Task.FromResult(ELoginStatus.NeedPwd);
        }

        var account = Account;
        PlayFabAPI.LoginWithEmail(account, Password, result =>
        {
            LoginSuccess(result);
            Account = player.Account;
            Password = player.Password;
            _ = ParseArchiveListThenComplete(player, result, completion);
        }, error =>
        {
            GameStat.LogException(new InvalidOperationException("Account:" + Masked(account) + "  report:" + error.GenerateErrorReport()), null);
            // The retry cannot loop: with both cleared it takes the device branch, and with only
            // the password cleared it returns NeedPwd. The caller keeps waiting on the first task,
            // which Relay completes with the retry's status.
            if (Array.IndexOf(ClearBothCodes, error.Code) >= 0)
            {
                Account = "";
                Password = "";
                Relay(DoLogin(), completion);
            }
            else if (Array.IndexOf(ClearPasswordCodes, error.Code) >= 0)
            {
                Password = "";
                Relay(DoLogin(), completion);
            }
            else
            {
                completion.TrySetResult(ELoginStatus.Failed);
            }
        });
        return completion.Task;
    }

    /// <summary>Copies what a login returned into the player record.</summary>
    public void LoginSuccess(LoginResult result)
    {
        var payload = result.InfoResultPayload;
        // A missing or unreadable flag means not a tester, but a login that brings no read-only
        // data at all leaves the earlier value.
        if (payload?.UserReadOnlyData is { } readOnly)
        {
            Player.IsTester = readOnly.TryGetValue(PlayFabAPI.KeyIsTester, out var flag)
                && bool.TryParse(flag.Value, out var isTester)
                && isTester;
        }

        Player.PlayerId = result.PlayFabId;
        Player.DataVersion = payload?.UserDataVersion ?? 0;
        LastLoginPlayerId = result.PlayFabId;
        IsLogin = true;
        if (payload?.PrivateEmail is { } email)
        {
            DisplayEmail = email;
        }
    }

    /// <summary>
    /// Needs both account and password for an e-mail login; with either blank it goes by device, so
    /// NeedPwd is never returned here. An error from either kind of login can clear the
    /// credentials.
    /// </summary>
    public Task<SilentLoginResult> DoSilentLogin(IGameArchive? localArchive)
    {
        var completion = new TaskCompletionSource<SilentLoginResult>();
        Action<LoginResult> success = result =>
        {
            SilentLoginSuccess(localArchive, result);
            completion.TrySetResult(new SilentLoginResult(ELoginStatus.Success, _silentHaveNewerArchive, _silentArchiveBriefInfo));
        };
        Action<BackendError> failure = error =>
        {
            GameStat.LogException(new InvalidOperationException("Account:" + Masked(Account) + "  report:" + error.GenerateErrorReport()), null);
            if (Array.IndexOf(SilentClearCodes, error.Code) >= 0)
            {
                Account = "";
                Password = "";
            }

            completion.TrySetResult(new SilentLoginResult(ELoginStatus.Failed, false, null));
        };
        if (!string.IsNullOrWhiteSpace(Account) && !string.IsNullOrWhiteSpace(Password))
        {
            PlayFabAPI.LoginWithEmail(Account, Password, success, failure);
        }
        else
        {
            PlayFabAPI.LoginWithDeviceId(success, failure);
        }

        return completion.Task;
    }

    public void SilentLoginSuccess(IGameArchive? localArchive, LoginResult result)
    {
        // Must be compared before LoginSuccess overwrites the player id. The same player needs no
        // look for a newer archive; only a changed id goes on to the list.
        if (Player.PlayerId == result.PlayFabId)
        {
            LoginSuccess(result);
            return;
        }

        if (result.InfoResultPayload?.UserData?.TryGetValue(PlayFabAPI.KeyArchiveBriefInfoList, out var record) == true)
        {
            try
            {
                var list = ArchiveBriefInfo.ReadList(record.Value) ?? [];
                _silentHaveNewerArchive = ArchiveSystem.TryGetNewerArchiveInfo(localArchive, list, out var newer);
                _silentArchiveBriefInfo = newer;
            }
            catch (JsonException exception)
            {
                // A list that is not valid JSON is logged and the login still goes through.
                GameStat.LogException(exception, "archive-record: " + JsonSerializer.Serialize(record));
            }
        }

        LoginSuccess(result);
    }

    private static async Task ParseArchiveListThenComplete(Player player, LoginResult result, TaskCompletionSource<ELoginStatus> completion)
    {
        UserDataRecord? record = null;
        // Missing payload, missing user data and a missing key all give false, with record left
        // null.
        var found = result.InfoResultPayload?.UserData?.TryGetValue(PlayFabAPI.KeyArchiveBriefInfoList, out record) == true;
        try
        {
            await player.ParseArchiveList(found, record);
        }
        catch (Exception exception)
        {
            // The login stands even when this device's save or the save list cannot be read.
            GameStat.LogException(exception, "archive-list after login");
        }

        completion.TrySetResult(ELoginStatus.Success);
    }

    // The retry's status completes the outer login on whichever thread finished the retry, without a hop.
    private static void Relay(Task<ELoginStatus> inner, TaskCompletionSource<ELoginStatus> outer) =>
        inner.ContinueWith(
            t => outer.TrySetResult(t.IsCompletedSuccessfully ? t.Result : ELoginStatus.Failed),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    /// <summary>
    /// The account as crash reports and logs show it: its first letter and the last part of its domain, enough to
    /// tell accounts apart in a report without naming the player.
    /// </summary>
    private static string Masked(string? account)
    {
        // An empty account has no first letter to index below.
        if (string.IsNullOrEmpty(account))
        {
            return "";
        }

        var at = account.LastIndexOf('@');
        var dot = account.LastIndexOf('.');
        // The ending is kept only when the last dot comes after the last at sign. With the at sign
        // at index 4 and the last dot at 9, the text from index 9 on is shown; a dot only before
        // the at sign gives no ending.
        var topLevel = at >= 0 && dot > at ? account[dot..] : "";
        return at >= 0 ? $"{account[0]}***@***{topLevel}" : $"{account[0]}***";
    }
}
