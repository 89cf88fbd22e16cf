/*
 * Builds the loading screen's objects on the main canvas, then adds the LoadingScene component and
 * hands it the parts it drives. Its Update writes to the fill image and the text every frame, so
 * both must be assigned before the first frame. The handler is wired last because it belongs to
 * that component.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;

namespace VS2.Shell;

public sealed partial class LoadingScene
{
    /// <summary>The scene: the backdrop, the game's title, the bar with its text and the hidden start button.</summary>
    public static void Build()
    {
        var layout = SceneLayout.Build();
        var canvas = layout.Main.SceneObject;
        ShellBackdrop.Build(canvas);
        var title = UiBuilder.Box(canvas, "Title", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(960, 300));
        UiBuilder.Label(title, Engine.Application.ProductName, UiMetrics.TitleSize * 1.4f, UiPalette.AccentBright, bold: true);
        var group = UiBuilder.Box(canvas, "GroupProgress", new Vector2(0.5f, 0.18f), Vector2.Zero, new Vector2(820, 160));
        var bar = ProgressBar.Build(group.SceneObject, "Track", Anchor.UpperCenter, new Vector2(0, -20), new Vector2(820, 36));
        var text = UiBuilder.Label(UiBuilder.Box(group.SceneObject, "Text", Anchor.LowerCenter, new Vector2(0, 20), new Vector2(820, 60)), "", UiMetrics.BodySize, UiPalette.TextSecondary);
        // Shares its anchor with the progress group, so the two would overlap if both were shown.
        var startGame = UiBuilder.Box(canvas, "GroupStartGame", new Vector2(0.5f, 0.18f), Vector2.Zero, new Vector2(560, UiMetrics.ButtonHeight));
        // Start-up goes on by itself: the group stays hidden, its button wired all the same.
        var start = UiBuilder.Button(UiBuilder.Stretched(startGame.SceneObject, "BtnStartGame"), "");
        startGame.SceneObject.SetActive(false);
        // Left active here; LoadingScene's Awake hides it through GoGroupCN, which therefore has
        // to be assigned by then.
        var cn = new SceneObject("GroupCN", canvas, new RectTransform());
        var scene = new SceneObject(SceneName, canvas, new RectTransform());
        scene.AddComponent<StartFromInitScene>();
        var view = scene.AddComponent<LoadingScene>();
        // Only the fill is handed over, as the track around it never changes with the progress.
        view.ImgProgress = bar.Fill;
        view.TextProgress = text;
        view.GoGroupCN = cn;
        view.GoGroupProgress = group.SceneObject;
        view.GoGroupStartGame = startGame.SceneObject;
        start.Button.OnClick.AddListener(view.HandleBtnStartGame);
    }
}
