using Engine.Diagnostics;
using Engine.Scene;

namespace ZanSDK.Runtime.Launcher;

/// <summary>Starts the SDK from a scene; the first launcher of the process stays in charge across scene loads.</summary>
public sealed class ZanSDKLauncher : Component
{
    private static ZanSDKLauncher? _instance;

    public static ZanSDKLauncher? Instance
    {
        get
        {
            if (_instance is null || _instance.IsDestroyed)
            {
                EngineConsole.Error("[ZanSDK] Please instantiate 'ZanSDKLauncher' first.");
                return null;
            }

            return _instance;
        }
    }

    /// <summary>The start under way or finished; null on a duplicate launcher.</summary>
    public Task? Started { get; private set; }

    internal static void Reset() => _instance = null;

    protected override void Awake()
    {
        base.Awake();
        if (_instance is not null && !_instance.IsDestroyed)
        {
            EngineConsole.Error("[ZanSDK] Duplicate 'ZanSDKLauncher' in scene.");
            return;
        }

        _instance = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
        Started = ZanSDK.InitAsync();
    }
}
