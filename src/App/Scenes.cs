using Engine.Scenes;

namespace Voidmarch.App;

/// <summary>The program's scenes, in build order; a developer scene can be asked for by name.</summary>
internal static class Scenes
{
    public static void Register(string? startScene)
    {
        SceneManager.Register(PlaceholderScene.Name, PlaceholderScene.Build);
        SceneManager.LoadScene(startScene ?? PlaceholderScene.Name);
    }
}
