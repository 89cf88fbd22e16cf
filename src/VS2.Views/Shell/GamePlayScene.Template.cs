using Engine.Scene;
using Engine.Ui.Layout;
using VS2.Views.UiViews;
using VS2.Views.UiViews.GamePlay;
using VS2.Views.World;

namespace VS2.Shell;

public sealed partial class GamePlayScene
{
    /// <summary>The scene: the world under the world root and the interface's root view on the main canvas.</summary>
    public static void Build()
    {
        GameTemplates.Register();
        var layout = SceneLayout.Build();
        var scene = new SceneObject(SceneName, layout.Main.SceneObject, new RectTransform());
        scene.AddComponent<StartFromInitScene>();
        var view = scene.AddComponent<GamePlayScene>();
        view.WorldController = CreateInstance<GoWorldRootController>();
        view.WorldController.SetParent(layout.World);
        view.UiController = CreateInstance<UiController>();
        view.UiController.SetParent(layout.Main.SceneObject);
    }
}
