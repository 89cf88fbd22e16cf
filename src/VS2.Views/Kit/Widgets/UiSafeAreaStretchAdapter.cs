using System.Numerics;
using Engine;
using Engine.Geometry;

namespace VS2.Views.Kit.Widgets;

/// <summary>
/// A bar at the top or bottom edge that grows from its built size by the half inset the safe area leaves there,
/// so its background reaches under the notch or the home indicator; it keeps its anchors.
/// </summary>
public sealed class UiSafeAreaStretchAdapter : SafeAreaFollower
{
    private Vector2 _builtSizeDelta;

    public enum EPosition
    {
        None = 0,
        Top = 1,
        Bottom = 2,
    }

    public EPosition StretchPosition { get; set; }

    protected override void Awake()
    {
        base.Awake();
        _builtSizeDelta = Rect.SizeDelta;
    }

    protected override void Apply(Rect area)
    {
        var growth = StretchPosition switch
        {
            EPosition.Bottom => area.Y,
            EPosition.Top => Screen.Height - area.YMax,
            _ => 0f,
        };
        if (StretchPosition != EPosition.None)
        {
            // The insets are screen pixels; the bar's size is in its canvas's units.
            Rect.SizeDelta = _builtSizeDelta + new Vector2(0f, growth / PixelsPerUnit());
        }
    }
}
