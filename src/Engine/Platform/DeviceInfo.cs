using System.Runtime.InteropServices;
using Engine.Storage;

namespace Engine.Platform;

/// <summary>What the game may know of the machine. The identifier is a random id made once per install, never a hardware id.</summary>
public static class DeviceInfo
{
    private const string IdentifierKey = "engine.device_identifier";

    public static string UniqueIdentifier
    {
        get
        {
            var stored = Preferences.GetString(IdentifierKey);
            if (stored.Length > 0)
            {
                return stored;
            }

            var created = Guid.NewGuid().ToString("N");
            Preferences.SetString(IdentifierKey, created);
            return created;
        }
    }

    public static string Model => "Linux Desktop";

    public static string Name => Environment.MachineName;

    public static string OperatingSystem => RuntimeInformation.OSDescription;
}
