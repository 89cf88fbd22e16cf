using ZanKit.Services.Login;

namespace ZanKit.Services.Backend;

/// <summary>An account on a game backend, reached by account name and password.</summary>
public interface IBackendService
{
    Task<ZanPlayer> LoginOrSignUp(string account, string pwd);
}
