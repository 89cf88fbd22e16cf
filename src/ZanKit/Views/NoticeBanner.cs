using System.Numerics;
using Engine.Scene;
using Engine.Ui.Input;
using Engine.Ui.Style;
using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>
/// A short message over every screen, near the bottom edge: it outlives scene loads and closes on a tap or after
/// its time (real time, so a paused game does not keep it). A new notice replaces the one shown.
/// </summary>
public sealed class NoticeBanner : Component, IPointerClickHandler
{
    /// <summary>Above pop-ups, below the screen shown when start-up fails.</summary>
    public const int SortOrder = 29_000;

    public const float DefaultSeconds = 5f;

    private static NoticeBanner? _shown;

    private SceneObject? _canvas;
    private Text? _text;
    private double _closeAt;

    /// <summary>The notice on screen now, if any.</summary>
    public static NoticeBanner? Shown => _shown is { IsDestroyed: false } shown ? shown : null;

    public string Message => _text?.Value ?? "";

    public static NoticeBanner Show(string message, float seconds = DefaultSeconds)
    {
        var banner = Shown ?? Build();
        banner._text!.Value = message;
        banner._closeAt = Engine.Time.UnscaledElapsed + seconds;
        _shown = banner;
        return banner;
    }

    public void OnPointerClick(PointerEventData eventData) => Close();

    protected override void Update()
    {
        if (Engine.Time.UnscaledElapsed >= _closeAt)
        {
            Close();
        }
    }

    private void Close() => SceneObject.Destroy(_canvas!);

    private static NoticeBanner Build()
    {
        var canvas = UiBuilder.Canvas(nameof(NoticeBanner), SortOrder);
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        var box = UiBuilder.Box(canvas.SceneObject, "Notice", new Vector2(0.5f, 0f), new Vector2(0, 240), new Vector2(960, 170));
        var theme = UiTheme.Current;
        UiBuilder.Panel(box, theme.Cell);
        UiBuilder.Image(UiBuilder.Stretched(box.SceneObject, "Frame"), theme.Primary, theme.RoundedOutline);
        var banner = box.SceneObject.AddComponent<NoticeBanner>();
        banner._canvas = canvas.SceneObject;
        banner._text = UiBuilder.Label(box.SceneObject, "Message", "", theme.BodySize, theme.TextPrimary, inset: 28f);
        return banner;
    }
}
