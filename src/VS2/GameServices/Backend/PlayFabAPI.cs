/*
 * Sends the game's requests to whichever IBackendClient is set, and makes sure a login has been
 * tried first. Request methods go through AfterLogin, which calls HaveLogin; that goes straight on
 * when the client is logged in, else logs in by e-mail or device and records the result in
 * PlayFabLoginService. Only then does the request run, and a failed login reaches the request's
 * own error callback instead. The client and the flag for its failure handler are shared static
 * state. Error codes become player texts in GetErrorInfoByCode.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using VS2.Common;
using VS2.Feature.Archive;
using VS2.Infos;
using ZanKit.Services;
using ZanKit.Services.Localization;

namespace VS2.GameServices.Backend;

/// <summary>
/// The game's calls to the backend: the two logins with the player data every login brings back, and requests
/// that log in first when needed. Results arrive through the callbacks.
/// </summary>
public static class PlayFabAPI
{
    public const string KeyIsTester = "is_tester";
    public const string KeyArchiveBriefInfoList = "archive_list";
    public const string FuncNameUploadArchiveWithBriefInfo = "UploadArchiveWithBriefInfo";
    public const string StatKeyLevel = "level";

    /// <summary>
    /// Codes that all give the player the same wrong-account text; GetErrorInfoByCode checks this
    /// list before its switch.
    /// </summary>
    private static readonly int[] WrongAccountCodes = [1001, 1002, 1003, 1005, 1008, 1078, 1142, 1322];
    private static IBackendClient? _client;
    private static bool _eventHandlerAdded;

    /// <summary>The backend in use; start-up sets it. Without one, every request fails as unreachable.</summary>
    public static IBackendClient Client
    {
        get => _client ??= new UnreachableBackend();
        set
        {
            // The failure handler is attached to one client object, so the flag is cleared here
            // and AddEventHandler must be called again to listen to the new client.
            _client = value;
            _eventHandlerAdded = false;
        }
    }

    /// <summary>
    /// Reads the field, not the property, so asking does not create the fallback client. This is
    /// the client's own state, separate from PlayFabLoginService.IsLogin.
    /// </summary>
    public static bool IsLogin => _client?.IsClientLoggedIn ?? false;

    public static string KeyCurArchive => ArchiveSystem.ArchiveId;

    /// <summary>Calls <paramref name="done"/> once: at once when logged in, else after a login by the stored account or the device.</summary>
    public static void HaveLogin(Action<bool, BackendError?> done)
    {
        if (IsLogin)
        {
            done(true, null);
            return;
        }

        // When another login service is registered the cast gives null: the e-mail branch is
        // skipped, and the device login succeeds without a player record to update.
        var service = ZanServices.LoginService as PlayFabLoginService;
        if (service is not null && !string.IsNullOrWhiteSpace(service.Account) && !string.IsNullOrWhiteSpace(service.Password))
        {
            LoginWithEmail(service.Account, service.Password, result =>
            {
                // The player record is filled before done runs, so the waiting request already
                // sees the new player id. Unlike PlayFabLoginService.DoLogin, a refusal here is
                // passed on with the stored credentials untouched and no second try.
                service.LoginSuccess(result);
                done(true, null);
            }, error => done(false, error));
            return;
        }

        LoginWithDeviceId(result =>
        {
            service?.LoginSuccess(result);
            done(true, null);
        }, error => done(false, error));
    }

    public static void LoginWithEmail(string email, string pwd, Action<LoginResult> result, Action<BackendError> error) =>
        Client.LoginWithEmailAddress(email, pwd, result, error);

    /// <summary>
    /// Asks for an account to be created, so a device the backend has not seen can still log in.
    /// </summary>
    public static void LoginWithDeviceId(Action<LoginResult> result, Action<BackendError> error) =>
        Client.LoginWithDeviceId(Utils.GetDeviceId(), createAccount: true, result, error);

    public static void PostStatsCurLevel(int lv, Action<bool> result, Action<BackendError> error) =>
        PostStats(new Dictionary<string, int> { [StatKeyLevel] = lv }, result, error);

    public static void PostStats(IReadOnlyDictionary<string, int> statsKV, Action<bool> result, Action<BackendError> error) =>
        AfterLogin(error, () => Client.UpdatePlayerStatistics(statsKV, () => result(true), error));

    public static void LinkWithEmail(string email, string userName, string pwd, Action result, Action<BackendError> error) =>
        AfterLogin(error, () => Client.AddUsernamePassword(email, userName, pwd, result, error));

    /// <summary>
    /// The dictionary is built inside the request, so after a wait for login it holds the list,
    /// archive and archive id as they are then, not as they were at the call. Both entries travel
    /// in one update. A null archive is stored as the text "null", which GetArchive reads back as
    /// null.
    /// </summary>
    public static void PostArchive(List<ArchiveBriefInfo> archiveList, JsonNode? archive, Action result, Action<BackendError> error) =>
        AfterLogin(error, () => Client.UpdateUserData(new Dictionary<string, string>
        {
            [KeyArchiveBriefInfoList] = JsonSerializer.Serialize(archiveList),
            [ArchiveSystem.ArchiveId] = archive?.ToJsonString() ?? "null",
        }, result, error));

    /// <summary>
    /// Both values are sent as JSON text inside the parameter object, not as nested nodes, so the
    /// script has to parse them. The error callback may be null here, hence the wrapping lambdas.
    /// </summary>
    public static void PostArchiveWithBriefInfo(ArchiveBriefInfo briefInfo, JsonNode? archive, Action<JsonNode?> result, Action<BackendError>? error) =>
        AfterLogin(e => error?.Invoke(e), () => Client.ExecuteCloudScript(
            FuncNameUploadArchiveWithBriefInfo,
            new JsonObject { ["BriefInfo"] = JsonSerializer.Serialize(briefInfo), ["Archive"] = archive?.ToJsonString() ?? "null" },
            revision: null,
            result,
            e => error?.Invoke(e)));

    /// <summary>
    /// Sends the data version as a number beside the archive text and pins the script to revision
    /// 9, where PostArchiveWithBriefInfo passes no revision.
    /// </summary>
    public static void PostArchiveWithDataVer(uint dataVer, JsonNode? archive, Action<JsonNode?> result, Action<BackendError> error) =>
        AfterLogin(error, () => Client.ExecuteCloudScript(
            "UploadArchive",
            new JsonObject { ["DataVer"] = dataVer, ["Archive"] = archive?.ToJsonString() ?? "null" },
            revision: 9,
            result,
            error));

    /// <summary>The stored value of a user-data key as a JSON object, or null when missing or not an object.</summary>
    public static void GetArchive(string archiveKey, Action<JsonObject?> result, Action<BackendError> error) =>
        AfterLogin(error, () => Client.GetUserData([archiveKey], data =>
        {
            result(data.TryGetValue(archiveKey, out var record) ? ParseObject(record.Value) : null);
        }, error));

    /// <summary>A text for the player that explains a refused request.</summary>
    public static string GetErrorInfoByCode(BackendError error)
    {
        if (Array.IndexOf(WrongAccountCodes, error.Code) >= 0)
        {
            return "TEXT_TIPS_WRONG_ACCOUNT_OR_PASSWORD".L();
        }

        return error.Code switch
        {
            1006 => "TEXT_TIPS_EMAIL_NOT_AVAILABLE".L(),
            1123 => "ERROR_NO_NETWORK".L(),
            _ => "Error:" + error.GenerateErrorReport() + " \n " + Utils.SafeFormat("FORMAT_DESC_CONTACT".L(), Global.CONTACT_EMAIL_MORVEL),
        };
    }

    /// <summary>Reports every refused request to analytics, once.</summary>
    public static void AddEventHandler()
    {
        // A second subscription to the same client would log each failure twice.
        if (_eventHandlerAdded)
        {
            return;
        }

        _eventHandlerAdded = true;
        Client.RequestFailed += error => GameStat.LogApiError(error.GenerateErrorReport());
    }

    // Sending, accepting and rewarding invites has no backend here: these never answer.
    public static void GetInviteInfo(Action<JsonNode?> result, Action<BackendError> error) { }

    public static void PostAcceptInvite(string inviteCode, Action<bool> result, Action<BackendError> error) { }

    public static void GetInviteAward(Action<JsonNode?> result, Action<BackendError> error) { }

    public static void GenerateInviteCode(Action<string> result, Action<BackendError> error) { }

    /// <summary>
    /// Runs the request at once, on the caller's stack, when already logged in. Each failing path
    /// in HaveLogin passes its error along, which is why failure can be taken as non-null.
    /// </summary>
    private static void AfterLogin(Action<BackendError> error, Action request) =>
        HaveLogin((loggedIn, failure) =>
        {
            if (loggedIn)
            {
                request();
            }
            else
            {
                error(failure!);
            }
        });

    /// <summary>
    /// Gives null for blank text, broken JSON, and valid JSON of another kind: "null", "5" and
    /// "[1]" all end as null, while "{}" gives an empty object.
    /// </summary>
    private static JsonObject? ParseObject(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
