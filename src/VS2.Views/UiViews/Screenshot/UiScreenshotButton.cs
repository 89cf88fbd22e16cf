using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;
using Engine.Scheduling;
using Engine.Ui.Widgets;
using VS2.GameServices;
using VS2.Views.UiViews.GamePlay.Planet;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.Views.UiViews.Screenshot;

/// <summary>
/// The planet detail's camera button: it lays the planet's framed card over the detail, reads exactly the card's
/// rectangle back from the drawn frame and opens the preview of that picture.
/// </summary>
public sealed partial class UiScreenshotButton : ZanView
{
    private readonly Vector3[] _corners = new Vector3[4];
    private UiPlanetDetailPopView? _planetDetailPopView;

    [TemplateRef]
    public Button Button { get; set; } = null!;

    /// <summary>The card laid over the detail while its picture is taken; none otherwise.</summary>
    public UiPlanetScreenShotView? Card { get; private set; }

    public void SetupView(UiPlanetDetailPopView planetPopView)
    {
        ArgumentNullException.ThrowIfNull(planetPopView);
        _planetDetailPopView = planetPopView;
    }

    public void HandleBtnClick()
    {
        if (_planetDetailPopView?.Planet is not { } planet || Card is not null)
        {
            return;
        }

        StartRoutine(Capture());
        GameStat.EventClickBtn(string.Format(CultureInfo.InvariantCulture, "screenshot_planet_{0}", planet.Id));
    }

    /// <summary>
    /// The screen pixels of a rectangle from its world corners (bottom left, top left, top right, bottom right),
    /// truncated to whole pixels and kept on the screen; empty when nothing of it is on the screen.
    /// </summary>
    public static Rect ScreenArea(ReadOnlySpan<Vector3> corners, int screenWidth, int screenHeight)
    {
        var x = (int)corners[0].X;
        var y = (int)corners[0].Y;
        var width = (int)(corners[2].X - corners[0].X);
        var height = (int)(corners[1].Y - corners[0].Y);
        var left = Math.Clamp(x, 0, screenWidth);
        var bottom = Math.Clamp(y, 0, screenHeight);
        var right = Math.Clamp(x + width, 0, screenWidth);
        var top = Math.Clamp(y + height, 0, screenHeight);
        return right > left && top > bottom ? new Rect(left, bottom, right - left, top - bottom) : default;
    }

    protected override void Awake()
    {
        base.Awake();
        Button.OnClick.AddListener(HandleBtnClick);
    }

    private IEnumerator Capture()
    {
        var popup = _planetDetailPopView!;
        var card = CreateInstance<UiPlanetScreenShotView>();
        card.SetupView(popup.ImgBg.Sprite, popup.TextTitle!.Value, popup.TextDesc.Value, popup.ImgIcon.Sprite);
        card.SetParent(popup.SceneObject);
        Card = card;
        // The card shares the pop-up's fade and scale: a tap while the pop-up opens waits for it to stand still.
        yield return Wait.Until(() => popup.IsDestroyed || popup.Animator is not { IsPlaying: true });
        yield return Wait.EndOfFrame;
        if (!card.IsDestroyed)
        {
            card.Content.GetWorldCorners(_corners);
            var area = ScreenArea(_corners, Engine.Screen.Width, Engine.Screen.Height);
            if (area.Width > 0f)
            {
                var preview = CreateInstance<UiScreenshotPreview>();
                preview.Clock = popup.Game?.Clock ?? preview.Clock;
                preview.SetupView(ScreenCapture.Capture(area));
            }
            else
            {
                Log.Warning("The planet's card is off the screen: no picture was taken");
            }

            card.DestroyView();
        }

        Card = null;
    }
}
