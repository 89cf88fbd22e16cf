/*
 * Answers backend requests from accounts held in memory. Each request first passes Refused, which
 * applies the simulated failures, and those that need a player then pass NotSignedIn. A login must
 * come first, since SignIn sets _session, the account that later calls read and change. The file
 * is read once, at construction; from then on _state is the working copy, and Save rewrites the
 * whole file after a change. Refusals go through Fail, which calls the request's own error
 * callback and then RequestFailed.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace VS2.GameServices.Backend;

/// <summary>
/// A backend kept on this machine in one file of the data folder: accounts by device id or by e-mail and password,
/// user data, the read-only tester flag, statistics and the two save-upload cloud functions. Callbacks run at once on
/// the caller's (main) thread. Tests can take it offline or make the next requests fail with given codes.
/// </summary>
public sealed class LocalBackend : IBackendClient
{
    public const string KeyIsTester = "is_tester";


    private readonly string _path;
    private readonly bool _isTester;
    private readonly Func<DateTime> _utcNow;
    /// <summary>
    /// Codes for coming requests, first in, first out; a request that gets past the Offline check
    /// takes one.
    /// </summary>
    private readonly Queue<int> _failures = new();
    private readonly LocalBackendState _state;
    /// <summary>
    /// Null until a login succeeds. No method clears it, so a failed login leaves the earlier
    /// session in place and a successful one replaces it.
    /// </summary>
    private LocalBackendAccount? _session;
    /// <summary>
    /// True from a failed write until the next good one, so a run of failures warns only once.
    /// </summary>
    private bool _saveFailing;

    public LocalBackend(string path, bool isTester = false, Func<DateTime>? utcNow = null)
    {
        _path = path;
        _isTester = isTester;
        // Used for the LastUpdated stamps; passing a fixed clock makes them predictable.
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        _state = Load(path);
    }

    public event Action<BackendError>? RequestFailed;

    /// <summary>While set, every request fails as a connection error.</summary>
    public bool Offline { get; set; }

    public bool IsClientLoggedIn => _session is not null;

    /// <summary>The next request fails with this code (several calls queue several failures).</summary>
    public void FailNextWith(int code) => _failures.Enqueue(code);

    /// <summary>
    /// Reads the state directly, past the offline, queue and session checks. Zero can mean an
    /// unknown player, a statistic never set or a stored zero.
    /// </summary>
    public int StatisticOf(string playerId, string name) =>
        Find(a => a.PlayerId == playerId)?.Statistics.GetValueOrDefault(name) ?? 0;

    public void LoginWithEmailAddress(string email, string password, Action<LoginResult> result, Action<BackendError> error)
    {
        if (Refused(error))
        {
            return;
        }

        // Case is ignored, so "Ann@x" finds "ann@x"; the first match in list order is taken.
        var account = Find(a => string.Equals(a.Email, email, StringComparison.OrdinalIgnoreCase));
        if (account is null)
        {
            Fail(error, BackendError.AccountNotFound, "User not found");
            return;
        }

        if (!PasswordHash.Matches(password, account.PasswordHash, account.PasswordSalt))
        {
            Fail(error, BackendError.InvalidEmailOrPassword, "Invalid email address or password");
            return;
        }

        result(SignIn(account));
    }

    public void LoginWithDeviceId(string deviceId, bool createAccount, Action<LoginResult> result, Action<BackendError> error)
    {
        if (Refused(error))
        {
            return;
        }

        var account = Find(a => a.DeviceIds.Contains(deviceId));
        if (account is null)
        {
            if (!createAccount)
            {
                Fail(error, BackendError.AccountNotFound, "User not found");
                return;
            }

            account = new LocalBackendAccount { PlayerId = NewPlayerId(), DeviceIds = [deviceId] };
            _state.Accounts.Add(account);
            // Saved before the answer, so that the next start finds the same player id for this
            // device.
            Save();
        }

        result(SignIn(account));
    }

    public void AddUsernamePassword(string email, string userName, string password, Action result, Action<BackendError> error)
    {
        if (Refused(error) || NotSignedIn(error))
        {
            return;
        }

        // The session's own account is left out, so a player can send the same e-mail again with a
        // new password.
        if (Find(a => a != _session && string.Equals(a.Email, email, StringComparison.OrdinalIgnoreCase)) is not null)
        {
            Fail(error, BackendError.EmailAddressNotAvailable, "Email address not available");
            return;
        }

        // Hash and salt belong together: replacing one without the other would make Matches fail
        // for the right password.
        var (hash, salt) = PasswordHash.Create(password);
        _session!.Email = email;
        _session.UserName = userName;
        _session.PasswordHash = hash;
        _session.PasswordSalt = salt;
        Save();
        result();
    }

    public void UpdatePlayerStatistics(IReadOnlyDictionary<string, int> statistics, Action result, Action<BackendError> error)
    {
        if (Refused(error) || NotSignedIn(error))
        {
            return;
        }

        foreach (var (name, value) in statistics)
        {
            // Overwrites and does not add: 5 followed by 3 leaves 3. Names not in the call keep
            // their values, and DataVersion does not move.
            _session!.Statistics[name] = value;
        }

        Save();
        result();
    }

    public void UpdateUserData(IReadOnlyDictionary<string, string> data, Action result, Action<BackendError> error)
    {
        if (Refused(error) || NotSignedIn(error))
        {
            return;
        }

        StoreUserData(data);
        result();
    }

    public void GetUserData(IReadOnlyList<string> keys, Action<IReadOnlyDictionary<string, UserDataRecord>> result, Action<BackendError> error)
    {
        if (Refused(error) || NotSignedIn(error))
        {
            return;
        }

        var found = new Dictionary<string, UserDataRecord>(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            // Keys without a record are left out of the answer and raise no error, so the caller
            // must check for each one.
            if (_session!.UserData.TryGetValue(key, out var record))
            {
                found[key] = record;
            }
        }

        result(found);
    }

    public void ExecuteCloudScript(string functionName, JsonObject parameter, int? revision, Action<JsonNode?> result, Action<BackendError> error)
    {
        if (Refused(error) || NotSignedIn(error))
        {
            return;
        }

        switch (functionName)
        {
            case "UploadArchiveWithBriefInfo":
                // Both entries go through one StoreUserData call, so they share one DataVersion
                // step and one file write. A missing parameter is stored as an empty list or
                // object.
                StoreUserData(new Dictionary<string, string>
                {
                    ["archive_list"] = parameter["BriefInfo"]?.GetValue<string>() ?? "[]",
                    [$"archive-{_session!.PlayerId}"] = parameter["Archive"]?.GetValue<string>() ?? "{}",
                });
                result(new JsonObject { ["ok"] = true });
                break;
            case "UploadArchive":
                // Replaces only the player's archive; archive_list stays as the last upload with
                // brief info left it.
                StoreUserData(new Dictionary<string, string> { [$"archive-{_session!.PlayerId}"] = parameter["Archive"]?.GetValue<string>() ?? "{}" });
                // The revision is only echoed back; it does not change what is stored.
                result(new JsonObject { ["ok"] = true, ["revision"] = revision });
                break;
            default:
                Fail(error, 1300, $"Cloud function '{functionName}' does not exist");
                break;
        }
    }

    private LoginResult SignIn(LocalBackendAccount account)
    {
        // Set before the caller's result callback runs, so that callback can already send requests
        // that need a login.
        _session = account;
        // Built from the constructor's flag at each login and not from the account, so the saved
        // file has no say in it.
        var readOnly = new Dictionary<string, UserDataRecord>(StringComparer.Ordinal)
        {
            [KeyIsTester] = new() { Value = _isTester ? "true" : "false", LastUpdated = _utcNow() },
        };
        // The user data dictionary is copied, so later uploads do not alter a payload already
        // handed out.
        var payload = new LoginPayload(
            new Dictionary<string, UserDataRecord>(account.UserData, StringComparer.Ordinal),
            readOnly,
            account.DataVersion,
            account.Email);
        return new LoginResult(account.PlayerId, payload);
    }

    private void StoreUserData(IReadOnlyDictionary<string, string> data)
    {
        foreach (var (key, value) in data)
        {
            // A new record replaces the old one, so a record already given to a caller keeps its
            // earlier value and time.
            _session!.UserData[key] = new UserDataRecord { Value = value, LastUpdated = _utcNow() };
        }

        // Raised once per call, not per key: storing three keys at version 4 gives version 5.
        _session!.DataVersion++;
        Save();
    }

    /// <summary>
    /// True means the error callback has already run, so the caller must return without answering
    /// again.
    /// </summary>
    private bool Refused(Action<BackendError> error)
    {
        // Tested before the queue, so queued codes are not used up while offline.
        if (Offline)
        {
            Fail(error, BackendError.ConnectionError, "Cannot reach the backend");
            return true;
        }

        if (_failures.TryDequeue(out var code))
        {
            Fail(error, code, "Refused by the backend");
            return true;
        }

        return false;
    }

    /// <summary>
    /// The later uses of _session! rely on this check having returned false.
    /// </summary>
    private bool NotSignedIn(Action<BackendError> error)
    {
        if (_session is not null)
        {
            return false;
        }

        Fail(error, BackendError.NotLoggedIn, "Must be logged in to call this method");
        return true;
    }

    private void Fail(Action<BackendError> error, int code, string message)
    {
        var failure = new BackendError(code, message);
        // The request's own callback goes first; if it throws, RequestFailed is not raised.
        error(failure);
        RequestFailed?.Invoke(failure);
    }

    private LocalBackendAccount? Find(Predicate<LocalBackendAccount> match) => _state.Accounts.Find(match);

    /// <summary>
    /// Eight random bytes become 16 upper-case hex digits; bytes 0A and FF at the front give
    /// "0AFF". The id is not compared with existing ones, as 64 random bits make a clash very
    /// unlikely.
    /// </summary>
    private string NewPlayerId()
    {
        Span<byte> bytes = stackalloc byte[8];
        System.Security.Cryptography.RandomNumberGenerator.Fill(bytes);
        return Convert.ToHexString(bytes).ToUpper(CultureInfo.InvariantCulture);
    }

    /// <summary>A file that cannot be written (a full disk, a folder in its place) keeps the state in memory only, with one warning.</summary>
    private void Save()
    {
        // The text is written beside the target and then moved over it, so a write that stops
        // halfway leaves the previous file whole.
        var temporary = _path + ".tmp";
        try
        {
            // The path is made full first because a bare file name has an empty folder part, which
            // CreateDirectory rejects.
            var folder = Path.GetDirectoryName(Path.GetFullPath(_path))!;
            Directory.CreateDirectory(folder);
            File.WriteAllText(temporary, JsonSerializer.Serialize(_state, LocalBackendJson.Default.LocalBackendState));
            File.Move(temporary, _path, overwrite: true);
            _saveFailing = false;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (!_saveFailing)
            {
                _saveFailing = true;
                EngineConsole.Warning($"The local backend file {_path} cannot be written, accounts are kept for this run only: {failure.Message}");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Left for the next save to overwrite.
        }
    }

    private static LocalBackendState Load(string path)
    {
        // Also false when a folder has this path; the state then starts empty as well.
        if (!File.Exists(path))
        {
            return new LocalBackendState();
        }

        try
        {
            // A file holding only the JSON word null deserializes to null, hence the fallback.
            return JsonSerializer.Deserialize(File.ReadAllText(path), LocalBackendJson.Default.LocalBackendState) ?? new LocalBackendState();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning($"The local backend file {path} cannot be read ({failure.Message}); starting with no accounts");
            return new LocalBackendState();
        }
        catch (JsonException failure)
        {
            // Keep the unreadable file for a look, and start with no accounts rather than fail the start.
            var aside = path + ".unreadable";
            // Copied, not moved, so the unreadable file also stays at its path until a save
            // replaces it; an earlier copy is overwritten.
            File.Copy(path, aside, overwrite: true);
            EngineConsole.Warning($"The local backend file could not be read ({failure.Message}); kept as {aside}");
            return new LocalBackendState();
        }
    }
}
