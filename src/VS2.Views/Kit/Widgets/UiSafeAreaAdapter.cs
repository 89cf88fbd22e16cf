using System.Numerics;
using Engine;
using Engine.Geometry;

namespace VS2.Views.Kit.Widgets;

/// <summary>Keeps its rectangle to the adjusted safe area of the screen by its anchors.</summary>
public sealed class UiSafeAreaAdapter : SafeAreaFollower
{
    protected override void Apply(Rect area)
    {
        float width = Screen.Width;
        float height = Screen.Height;
        Rect.AnchorMin = new Vector2(area.X / width, area.Y / height);
        Rect.AnchorMax = new Vector2(area.XMax / width, area.YMax / height);
    }
}
