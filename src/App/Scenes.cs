using Engine.Scenes;
using Voidmarch.App.Demo;
using Voidmarch.App.Gallery;
using VS2.Shell;

namespace Voidmarch.App;

/// <summary>The program's scenes, in build order (the game's first); a developer scene can be asked for by name.</summary>
internal static class Scenes
{
    public static void Register(string? startScene, ShellPlatform platform)
    {
        ShellScenes.Register(platform);
        SceneManager.Register(MotionDemoScene.Name, MotionDemoScene.Build);
        SceneManager.Register(PromoPopupDemoScene.Name, PromoPopupDemoScene.Build);
        SceneManager.Register(GalleryScene.Name, GalleryScene.Build);
        if (startScene is null)
        {
            SceneManager.LoadScene(0);
        }
        else
        {
            SceneManager.LoadScene(startScene);
        }
    }
}
