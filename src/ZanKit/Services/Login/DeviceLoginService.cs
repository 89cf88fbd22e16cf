/*
 * Completes login at once, without waiting on anything, by making a player whose id is the device
 * id.
 */
using Engine.Platform;
using ZanKit.Services.Logging;

namespace ZanKit.Services.Login;

/// <summary>The simplest login: the player is the device.</summary>
public sealed class DeviceLoginService(string? deviceId = null) : ZanBaseService, ILoginService
{
    private readonly string _deviceId = deviceId ?? DeviceInfo.UniqueIdentifier;
    private ZanPlayer? _player;

    public ZanPlayer? Player
    {
        get
        {
            // Reading the player before login logs an error and still returns null; it does not
            // throw.
            if (_player is null)
            {
                Log.Error("Player has not login yet!");
            }

            return _player;
        }
    }

    public Task<ZanPlayer> Login()
    {
        // Each login makes a new record, so fields set on the earlier player are not carried over.
        _player = new ZanPlayer { PlayerId = _deviceId };
        return Task.FromResult(_player);
    }
}
