/*
 * Builds the loading scene's layout, backdrop and bound text, then adds a root object named
 * SceneName that carries the DebugLoadingScene component, whose Start waits for the archive given
 * through SetupScene.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Shell;
using VS2.Views.Kit;
using ZanKit.Services.Localization;

namespace VS2.DevTools;

public sealed partial class DebugLoadingScene
{
    /// <summary>The scene: the loading screen's backdrop and a line saying the game is loading.</summary>
    public static void Build()
    {
        var layout = SceneLayout.Build();
        var canvas = layout.Main.SceneObject;
        ShellBackdrop.Build(canvas);
        var text = UiBuilder.Label(UiBuilder.Box(canvas, "Text", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(900, 80)), "",
            UiMetrics.BodySize, UiPalette.TextSecondary);
        L10NText.Bind(text, "TEXT_LOADING");
        // The root hangs under the main canvas, so it needs a RectTransform like the other UI
        // objects there.
        var root = new SceneObject(SceneName, canvas, new RectTransform());
        root.AddComponent<StartFromInitScene>();
        root.AddComponent<DebugLoadingScene>();
    }
}
