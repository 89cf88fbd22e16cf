/*
 * Create subscribes a long-lived node to the store's DialogOpened event, and each event makes
 * Present build a fresh canvas with its two buttons. The buttons only answer the dialog; Update
 * notices that it has closed and calls Dismiss to take the canvas down. OnDestroy ends the
 * subscription and removes what is still shown.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using ZanKit.Views;

namespace ZanKit.Services.IAP.Simulated;

/// <summary>
/// Shows each simulated purchase as a modal "Buy / Cancel" question above the game, saying plainly that no real
/// money is involved. The mask beneath the panel swallows every tap, so nothing else reacts meanwhile.
/// </summary>
public sealed class SimulatedPurchaseDialogView : Component
{
    public const int SortOrder = 31_000;

    private SimulatedStore? _store;
    private SimulatedPurchaseDialog? _dialog;
    private Canvas? _canvas;

    public Button? BuyButton { get; private set; }

    public Button? CancelButton { get; private set; }

    public static SimulatedPurchaseDialogView Create(SimulatedStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var node = new SceneObject("Simulated purchase dialog");
        // Keeps the node through scene loads, so the subscription below goes on working in later
        // scenes.
        SceneObject.DontDestroyOnLoad(node);
        var view = node.AddComponent<SimulatedPurchaseDialogView>();
        view._store = store;
        store.DialogOpened += view.Present;
        return view;
    }

    protected override void Update()
    {
        base.Update();
        // Checking the dialog itself also covers answers given in code, without a button click.
        if (_dialog is { IsOpen: false })
        {
            Dismiss();
        }
    }

    protected override void OnDestroy()
    {
        if (_store is not null)
        {
            // Without this the store would keep the destroyed view reachable and call Present on
            // it for the next purchase.
            _store.DialogOpened -= Present;
        }

        Dismiss();
        base.OnDestroy();
    }

    private void Present(SimulatedPurchaseDialog dialog)
    {
        // An answer can lead straight to a new purchase before Update has run, so the previous
        // canvas may still be up here.
        Dismiss();
        _dialog = dialog;
        _canvas = ModalOverlay.Build("Simulated purchase", SortOrder, UiTheme.Current.Mask);
        var panel = PopupFrame.Panel(_canvas.SceneObject, new Vector2(900f, 640f));
        UiBuilder.Label(
            UiBuilder.Box(panel.SceneObject, "Title", new Vector2(0.5f, 0.85f), Vector2.Zero, new Vector2(820f, 90f)),
            SimulatedPurchaseDialog.Title, UiTheme.Current.HeadingSize, bold: true);
        UiBuilder.Label(
            UiBuilder.Box(panel.SceneObject, "Message", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(820f, 260f)),
            dialog.Message);
        var (cancel, buy) = PopupFrame.ButtonRow(panel, "Cancel", "Buy");
        cancel.Label.Value = "Cancel";
        buy.Label.Value = "Buy";
        CancelButton = cancel.Button;
        BuyButton = buy.Button;
        CancelButton.OnClick.AddListener(dialog.Cancel);
        BuyButton.OnClick.AddListener(dialog.Buy);
    }

    /// <summary>
    /// Can be called with nothing shown; clearing the fields keeps a second call from destroying
    /// the same canvas again.
    /// </summary>
    private void Dismiss()
    {
        if (_canvas is not null)
        {
            SceneObject.Destroy(_canvas.SceneObject);
        }

        _canvas = null;
        _dialog = null;
        BuyButton = null;
        CancelButton = null;
    }
}
