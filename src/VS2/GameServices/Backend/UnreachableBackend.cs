/*
 * Answers every backend call with one shared connection error, so callers need no null check for a
 * missing client. The methods hand their error callback to Fail and never touch the result
 * callback. PlayFabAPI.Client creates this object when read before a client is set.
 */
using System.Text.Json.Nodes;

namespace VS2.GameServices.Backend;

/// <summary>The backend before start-up sets one (and in tests of the model): every request fails as unreachable.</summary>
internal sealed class UnreachableBackend : IBackendClient
{
    private static readonly BackendError Unreachable = new(BackendError.ConnectionError, "No backend is set");

    /// <summary>
    /// Staying false makes PlayFabAPI try a login before each request, so the request itself is not
    /// sent and the caller gets the login's error.
    /// </summary>
    public bool IsClientLoggedIn => false;

    public event Action<BackendError>? RequestFailed;

    public void LoginWithEmailAddress(string email, string password, Action<LoginResult> result, Action<BackendError> error) => Fail(error);

    public void LoginWithDeviceId(string deviceId, bool createAccount, Action<LoginResult> result, Action<BackendError> error) => Fail(error);

    public void AddUsernamePassword(string email, string userName, string password, Action result, Action<BackendError> error) => Fail(error);

    public void UpdatePlayerStatistics(IReadOnlyDictionary<string, int> statistics, Action result, Action<BackendError> error) => Fail(error);

    public void UpdateUserData(IReadOnlyDictionary<string, string> data, Action result, Action<BackendError> error) => Fail(error);

    public void GetUserData(IReadOnlyList<string> keys, Action<IReadOnlyDictionary<string, UserDataRecord>> result, Action<BackendError> error) => Fail(error);

    public void ExecuteCloudScript(string functionName, JsonObject parameter, int? revision, Action<JsonNode?> result, Action<BackendError> error) => Fail(error);

    /// <summary>
    /// Runs both callbacks before the call returns: first the caller's, then the listeners to
    /// RequestFailed.
    /// </summary>
    private void Fail(Action<BackendError> error)
    {
        error(Unreachable);
        RequestFailed?.Invoke(Unreachable);
    }
}
