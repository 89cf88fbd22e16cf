using Engine.Scenes;

namespace VS2.Shell;

/// <summary>The game's scenes in build order: the first scene holds the application object.</summary>
public static class ShellScenes
{
    public static void Register(ShellPlatform platform)
    {
        App.Platform = platform;
        Views.Kit.GameTheme.Install();
        SceneManager.Register(InitScene.SceneName, InitScene.Build);
        SceneManager.Register(LoadingScene.SceneName, LoadingScene.Build);
        SceneManager.Register(GamePlayScene.SceneName, GamePlayScene.Build);
    }
}
