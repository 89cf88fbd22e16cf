/*
 * Builds the scene that view tests inherit and gives them helpers to open pop-ups, record their
 * events and find screen points. The constructor creates the host, then the tagged objects, then
 * the scene component, and last registers one template per pop-up type under the type's name. A
 * test usually calls Popup, which creates a view, hands it to the scene and steps one frame, and
 * then inspects the canvas, the mask or the recorded log. The host lives as long as the fixture
 * and is disposed with it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Templates;
using ZanKit.Tests.Support;
using ZanKit.Views;

namespace ZanKit.Tests.Views;

/// <summary>
/// A headless scene laid out like the game's: a default canvas, a world root and a pop-out canvas holding the tap
/// mask, with a root view that finds them by tag. Pop-ups are 200x200 panels in the middle of a 400x800 screen.
/// </summary>
public abstract class ViewSceneFixture : IsolatedServices
{
    protected ViewSceneFixture()
    {
        Host = new HeadlessHost(width: 400, height: 800);
        // Canvases, world root and mask are created and tagged before TestScene is added in the
        // same scope, because the scene looks them up by tag.
        using (Host.Loop.Build())
        {
            DefaultCanvas = NewCanvas("DefaultCanvas", ZanScene.TagDefaultCanvas, 0);
            WorldRoot = new SceneObject("WorldRoot") { Tag = ZanScene.TagWorldRoot };
            // Order 10 against 0 puts pop-ups above the default canvas.
            PopCanvas = NewCanvas("PopCanvas", ZanScene.TagPopOutCanvas, 10);
            var mask = UiBuilder.Stretched(PopCanvas, "PopMask");
            mask.SceneObject.Tag = ZanScene.TagPopMask;
            // The image takes raycasts so that taps beside a panel land on the mask.
            UiBuilder.Image(mask, UiTheme.Current.Mask, raycast: true);
            mask.SceneObject.AddComponent<ZanUiPopMask>();
            Scene = new SceneObject("Scene").AddComponent<TestScene>();
        }

        RegisterPopup<ZanUiPopView>();
        RegisterPopup<ZanUiConfirmView>();
        RegisterPopup<ZanUiPromptView>();
        RegisterPopup<ZanUiTips>();
    }

    protected HeadlessHost Host { get; }

    protected TestScene Scene { get; }

    protected SceneObject DefaultCanvas { get; }

    protected SceneObject WorldRoot { get; }

    protected SceneObject PopCanvas { get; }

    /// <summary>
    /// Taken from the scene, not from the constructor's local, so tests use the object the scene
    /// itself found.
    /// </summary>
    protected SceneObject Mask => Scene.PopMask;

    /// <summary>A point on the mask outside every pop-up panel.</summary>
    protected static Vector2 OutsidePanels => new(20, 20);

    /// <summary>
    /// A panel covers x 100 to 300 and y 300 to 500, so this point is inside it and (20, 20) is
    /// not.
    /// </summary>
    protected static Vector2 PanelCentre => new(200, 400);

    protected override void Dispose(bool disposing)
    {
        // The host goes first, while the services that the base class isolates are still in place.
        Host.Dispose();
        base.Dispose(disposing);
    }

    protected T Popup<T>(bool? mask = null, bool? closeOutside = null)
        where T : ZanUiPopView
    {
        var view = ZanView.CreateInstance<T>();
        // A null argument keeps the value the view already has. Both settings are made before
        // PopOutView so that they hold from the moment the view opens.
        view.ShowPopoutMask = mask ?? view.ShowPopoutMask;
        view.CloseWhenTapOutside = closeOutside ?? view.CloseWhenTapOutside;
        Scene.PopOutView(view);
        Host.Step();
        return view;
    }

    protected List<string> Record(ZanView view)
    {
        var log = new List<string>();
        view.AddListener<ZanViewEventConfirmed>(_ => log.Add("confirmed"));
        view.AddListener<ZanViewEventCanceled>(_ => log.Add("canceled"));
        // Records whether the object was already destroyed when the event arrived, so tests can
        // check the order of closing and destroying.
        view.AddListener<ZanViewEventClosed>(_ => log.Add(view.SceneObject.IsDestroyed ? "closed after destroy" : "closed while alive"));
        return log;
    }

    /// <summary>
    /// Names follow the child order of the canvas. The mask is listed by its state, which lets one
    /// comparison check both its position and its visibility.
    /// </summary>
    protected IEnumerable<string> PopCanvasOrder() => PopCanvas.Children.Select(c => c == Mask ? (Mask.ActiveSelf ? "mask" : "hidden mask") : c.Name);

    // Each pop-up template: a centred panel with a close button, confirm and cancel buttons and an input where the type has them.
    private static void RegisterPopup<T>()
        where T : ZanUiPopView, new()
    {
        // The factory builds a new tree on each call, so pop-ups of one type share no controls.
        TemplateRegistry.Register(typeof(T).Name, () =>
        {
            var root = new SceneObject(typeof(T).Name, null, new RectTransform());
            var panel = UiBuilder.Box(root, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(200, 200));
            // Anchor and pivot are both the middle, so a zero offset centres the panel.
            panel.Pivot = new Vector2(0.5f);
            UiBuilder.Panel(panel);
            var view = root.AddComponent<T>();
            view.TextTitle = UiBuilder.Label(UiBuilder.Box(panel.SceneObject, "Title", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(200, 40)), "");
            view.ButtonClose = UiBuilder.Button(UiBuilder.Box(panel.SceneObject, "Close", Vector2.One, Vector2.Zero, new Vector2(30, 30)), "x").Button;
            // Testing the instance rather than comparing T gives derived types the same buttons.
            if (view is ZanUiConfirmView confirm)
            {
                confirm.ButtonConfirm = UiBuilder.Button(UiBuilder.Box(panel.SceneObject, "Confirm", new Vector2(1f, 0f), Vector2.Zero, new Vector2(90, 40)), "OK").Button;
                confirm.ButtonCancel = UiBuilder.Button(UiBuilder.Box(panel.SceneObject, "Cancel", Vector2.Zero, Vector2.Zero, new Vector2(90, 40)), "Cancel").Button;
            }

            if (view is ZanUiPromptView prompt)
            {
                prompt.TheInputField = UiBuilder.Input(UiBuilder.Box(panel.SceneObject, "Input", new Vector2(0.5f), Vector2.Zero, new Vector2(180, 40)), "Name");
            }

            return root;
        });
    }

    private static SceneObject NewCanvas(string name, string tag, int order)
    {
        var canvas = UiBuilder.Canvas(name, order);
        // With the scaler off, canvas units stay equal to screen pixels, which the fixed tap
        // points rely on.
        canvas.GetComponent<Engine.Ui.Canvases.CanvasScaler>()!.Enabled = false;
        canvas.SceneObject.Tag = tag;
        return canvas.SceneObject;
    }

    /// <summary>Screen point of a control inside a pop-up.</summary>
    protected static Vector2 CentreOf(Component control) => ((RectTransform)control.Transform).WorldRect.Center;

    /// <summary>
    /// Adds nothing, so tests exercise the behaviour of ZanScene itself.
    /// </summary>
    protected sealed class TestScene : ZanScene;
}
