using ZanKit.Services;
using ZanKit.Services.Backend;
using ZanKit.Services.Login;

namespace VS2.GameServices.Backend;

/// <summary>
/// The account backend as a framework service. The game logs in through <see cref="PlayFabLoginService"/>
/// instead, so this one only names the title and refuses to log in.
/// </summary>
public sealed class PlayFabService : ZanBaseService, IBackendService
{
    public PlayFabService(string titleId)
    {
        if (string.IsNullOrEmpty(BackendSettings.TitleId))
        {
            BackendSettings.TitleId = titleId;
        }
    }

    public ZanPlayer? Player { get; set; }

    public Task<ZanPlayer> LoginOrSignUp(string account, string pwd) =>
        throw new NotImplementedException("PlayFabService.LoginOrSignUp is not implemented; the game logs in through PlayFabLoginService");

    public Task<ZanPlayer> Login() =>
        throw new NotImplementedException("PlayFabService.Login is not implemented; the game logs in through PlayFabLoginService");
}
