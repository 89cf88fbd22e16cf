using Engine.Hosting;
using Engine.Platform;
using Engine.Storage;

namespace VS2.Common;

public static partial class Utils
{
    /// <summary>A device id kept in the preferences; read here, never written.</summary>
    public const string KeyLocalDeviceID = "KeyLocalDeviceID";

    private const string ZeroId = "00000000-0000-0000-0000-000000000000";

    /// <summary>
    /// The stored id when there is one, else the install's own random id, else the all-zero id. Asked again on
    /// every call. It identifies the player's saves: never log it.
    /// </summary>
    public static string GetDeviceId()
    {
        if (!EngineLoop.HasCurrent)
        {
            return ZeroId;
        }

        var stored = Preferences.GetString(KeyLocalDeviceID);
        if (!string.IsNullOrEmpty(stored))
        {
            return stored;
        }

        var platform = DeviceInfo.UniqueIdentifier;
        return string.IsNullOrWhiteSpace(platform) ? ZeroId : platform;
    }

    public static string GetDeviceName() => DeviceInfo.Name;

    public static string GetAppVersion() => Engine.Application.Version;
}
