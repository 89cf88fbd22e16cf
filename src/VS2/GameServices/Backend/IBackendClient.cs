using System.Text.Json.Nodes;

namespace VS2.GameServices.Backend;

/// <summary>
/// The backend-as-a-service the game talks to: player identity, user data, read-only data, statistics and cloud
/// functions. Results arrive through the callbacks on the main thread.
/// </summary>
public interface IBackendClient
{
    bool IsClientLoggedIn { get; }

    /// <summary>Raised for every refused request, after its own error callback.</summary>
    event Action<BackendError>? RequestFailed;

    void LoginWithEmailAddress(string email, string password, Action<LoginResult> result, Action<BackendError> error);

    void LoginWithDeviceId(string deviceId, bool createAccount, Action<LoginResult> result, Action<BackendError> error);

    void AddUsernamePassword(string email, string userName, string password, Action result, Action<BackendError> error);

    void UpdatePlayerStatistics(IReadOnlyDictionary<string, int> statistics, Action result, Action<BackendError> error);

    void UpdateUserData(IReadOnlyDictionary<string, string> data, Action result, Action<BackendError> error);

    void GetUserData(IReadOnlyList<string> keys, Action<IReadOnlyDictionary<string, UserDataRecord>> result, Action<BackendError> error);

    void ExecuteCloudScript(string functionName, JsonObject parameter, int? revision, Action<JsonNode?> result, Action<BackendError> error);
}
