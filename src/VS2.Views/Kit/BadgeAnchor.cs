using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;

namespace VS2.Views.Kit;

/// <summary>Where a badge (a red dot, a count) sits on something: an empty point near its upper right corner.</summary>
public static class BadgeAnchor
{
    /// <summary>The spot near the upper right corner where red dots sit on tabs and buttons.</summary>
    public static readonly Vector2 RedDot = new(0.97f, 0.95f);

    public const string Name = "BadgeAnchor";

    /// <summary>An empty point on <paramref name="target"/> at <paramref name="at"/> (the red-dot spot when none), for a badge to be parented to.</summary>
    public static RectTransform Build(SceneObject target, Vector2? at = null)
    {
        var point = at ?? RedDot;
        var rect = new RectTransform { AnchorMin = point, AnchorMax = point, Pivot = new Vector2(0.5f), SizeDelta = Vector2.Zero };
        _ = new SceneObject(Name, target, rect);
        return rect;
    }
}
