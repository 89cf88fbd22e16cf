using Engine.Scene;

namespace Engine.Ui.Layout;

/// <summary>Overrides the length a layout group gives its object (negative: the object's own size).</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Left out of its group's arrangement, keeping its own placement.</summary>
    public bool IgnoreLayout { get; set; }
}
