using Engine.Scenes;
using Voidmarch.App.Demo;
using Voidmarch.App.Gallery;

namespace Voidmarch.App;

/// <summary>The program's scenes, in build order; a developer scene can be asked for by name.</summary>
internal static class Scenes
{
    public static void Register(string? startScene)
    {
        SceneManager.Register(PlaceholderScene.Name, PlaceholderScene.Build);
        SceneManager.Register(MotionDemoScene.Name, MotionDemoScene.Build);
        SceneManager.Register(PromoPopupDemoScene.Name, PromoPopupDemoScene.Build);
        SceneManager.Register(GalleryScene.Name, GalleryScene.Build);
        SceneManager.LoadScene(startScene ?? PlaceholderScene.Name);
    }
}
