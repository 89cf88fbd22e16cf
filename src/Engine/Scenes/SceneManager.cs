using Engine.Hosting;

namespace Engine.Scenes;

/// <summary>
/// Scenes registered by name, in build order (the first registered is index 0). A scene is code that builds its
/// objects; loading one replaces the loaded scene, keeping the objects that survive loads.
/// </summary>
public static class SceneManager
{
    public static string ActiveSceneName => EngineLoop.Current.SceneLoader.ActiveSceneName;

    public static int ActiveSceneIndex => EngineLoop.Current.SceneLoader.ActiveSceneIndex;

    public static int SceneCount => EngineLoop.Current.SceneLoader.SceneCount;

    public static void Register(string name, Action build) => EngineLoop.Current.SceneLoader.Register(name, build);

    public static bool IsRegistered(string name) => EngineLoop.Current.SceneLoader.IsRegistered(name);

    /// <summary>Loads at the end of this frame.</summary>
    public static SceneLoadOperation LoadScene(string name) => EngineLoop.Current.SceneLoader.Request(name);

    public static SceneLoadOperation LoadScene(int index) => EngineLoop.Current.SceneLoader.Request(index);

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public static event Action<string> SceneLoaded
    {
        add => EngineLoop.Current.SceneLoader.SceneLoaded += value;
        remove => EngineLoop.Current.SceneLoader.SceneLoaded -= value;
    }
}
