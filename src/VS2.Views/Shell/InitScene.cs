using Engine.Scene;

namespace VS2.Shell;

/// <summary>Marks the first scene, the one that holds the application object.</summary>
public sealed class InitScene : Component
{
    public const string SceneName = nameof(InitScene);

    /// <summary>The first scene: the application object, which starts everything else.</summary>
    public static void Build()
    {
        var root = new SceneObject("App");
        root.AddComponent<InitScene>();
        root.AddComponent<App>();
    }
}
