/*
 * Turns each show the ad network starts into a canvas and feeds that show its time. Create
 * subscribes Present to ShowStarted; Present builds the widgets and wires the buttons to the show,
 * and Update then advances the show until it reports itself closed. The show owns the countdown
 * and the closed state, which the overlay reads to choose its texts. Present sets _show and the
 * widget fields together and Dismiss clears them together, so a null _show means no ad is on
 * screen.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using ZanKit.Views;

namespace ZanKit.Services.Ads.Simulated;

/// <summary>
/// Draws the simulated ad on screen: a full-window overlay above everything that swallows every tap beneath it,
/// with a countdown and a close button. It runs the countdown with unscaled time, so a paused game still counts.
/// </summary>
public sealed class SimulatedAdOverlay : Component
{
    public const int SortOrder = 32_000;

    private SimulatedAdNetwork? _network;
    private SimulatedAdShow? _show;
    private Canvas? _canvas;
    private Text? _countdown;
    private Text? _closeLabel;
    /// <summary>
    /// Whole seconds the texts were last written for; -1 is no countdown value, so the next Refresh
    /// must write them.
    /// </summary>
    private int _shownSeconds = -1;

    /// <summary>The close button of the ad on screen, or null.</summary>
    public Button? CloseButton { get; private set; }

    /// <summary>The advertiser link of the ad on screen, or null.</summary>
    public Button? LinkButton { get; private set; }

    /// <summary>Puts an overlay over every ad the network starts to show.</summary>
    public static SimulatedAdOverlay Create(SimulatedAdNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        var node = new SceneObject("Simulated ad overlay");
        // The node has to outlive scene changes, or the subscription made below would end with the
        // scene.
        SceneObject.DontDestroyOnLoad(node);
        var overlay = node.AddComponent<SimulatedAdOverlay>();
        overlay._network = network;
        network.ShowStarted += overlay.Present;
        return overlay;
    }

    protected override void Update()
    {
        base.Update();
        if (_show is null)
        {
            return;
        }

        _show.Update(Engine.Time.UnscaledDeltaTime);
        // The close button only marks the show closed; the canvas is taken down here, on the next
        // Update.
        if (_show.IsClosed)
        {
            Dismiss();
            return;
        }

        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_network is not null)
        {
            // The event holds a reference to this overlay, so without this a destroyed overlay
            // would still be asked to present.
            _network.ShowStarted -= Present;
        }

        Dismiss();
        base.OnDestroy();
    }

    private void Present(SimulatedAdShow show)
    {
        // The fields hold one ad at a time, so an earlier canvas must go before they are
        // overwritten.
        Dismiss();
        _show = show;
        var theme = UiTheme.Current;
        _canvas = ModalOverlay.Build("Simulated ad", SortOrder, theme.Background);
        var root = _canvas.SceneObject;
        UiBuilder.Label(Row(root, "Title", 0.78f, 120f), "Advertisement", theme.TitleSize, bold: true);
        UiBuilder.Label(Row(root, "Note", 0.68f, 160f), "A simulated ad: no ad network and no real advertiser are involved.",
            theme.CaptionSize, theme.TextSecondary);
        _countdown = UiBuilder.Label(Row(root, "Countdown", 0.5f, 140f), "", theme.HeadingSize, theme.Heading, bold: true);
        LinkButton = UiBuilder.Button(
            UiBuilder.Box(root, "Link", new Vector2(0.5f, 0.34f), Vector2.Zero, new Vector2(560f, theme.ButtonHeight)),
            "Learn more", ButtonStyle.Plain).Button;
        LinkButton.OnClick.AddListener(show.Click);
        (CloseButton, _closeLabel) = UiBuilder.Button(
            UiBuilder.Box(root, "Close", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(560f, theme.ButtonHeight)), "Close");
        CloseButton.OnClick.AddListener(show.Close);
        // Without the reset, an ad closed at 3 followed by one starting at 3 would keep a blank
        // countdown.
        _shownSeconds = -1;
        Refresh();
    }

    private static RectTransform Row(SceneObject parent, string name, float height, float size)
    {
        var theme = UiTheme.Current;
        return UiBuilder.Box(parent, name, new Vector2(0.5f, height), Vector2.Zero, new Vector2(theme.ReferenceResolution.X - (2 * theme.Margin), size));
    }

    // Texts change once a second, not every frame.
    private void Refresh()
    {
        var show = _show!;
        // Rounding up shows 4.2 as 5 and keeps 0 for the finished state, so finishing changes the
        // number and gets past the check below.
        var seconds = show.IsFinished ? 0 : (int)MathF.Ceiling(show.SecondsLeft);
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        if (show.IsFinished)
        {
            _countdown!.Value = show.IsRewarded ? "Reward earned" : "";
            _closeLabel!.Value = "Close";
            return;
        }

        var left = seconds.ToString(CultureInfo.InvariantCulture);
        _countdown!.Value = show.IsRewarded ? "Reward in " + left + " s" : "Ends in " + left + " s";
        _closeLabel!.Value = show.IsRewarded ? "Close without reward" : "Close";
    }

    private void Dismiss()
    {
        if (_canvas is not null)
        {
            // Null when nothing is shown, which makes repeated calls harmless.
            SceneObject.Destroy(_canvas.SceneObject);
        }

        _canvas = null;
        _show = null;
        CloseButton = null;
        LinkButton = null;
        _countdown = null;
        _closeLabel = null;
    }
}
