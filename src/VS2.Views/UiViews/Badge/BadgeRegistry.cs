using Engine.Scene;

namespace VS2.Views.UiViews.Badge;

/// <summary>The badge each parent carries, for this run.</summary>
public sealed class BadgeRegistry
{
    public Dictionary<Transform, UiBadge> Badges { get; } = [];
}
