using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;

namespace Engine.Ui.Canvases;

/// <summary>Draws a canvas tree in sibling order (later on top), applying group alpha and nested clips.</summary>
internal sealed class UiDrawer
{
    public void DrawCanvas(Canvas canvas, IRenderer2D renderer)
    {
        if (canvas.RectTransform is { } root)
        {
            DrawNode(root, renderer, 1f);
        }
    }

    private static void DrawNode(RectTransform rect, IRenderer2D renderer, float alpha)
    {
        rect.EnsureLayout();
        var group = rect.Group;
        if (group is not null && group.Enabled)
        {
            alpha *= group.Alpha;
            if (alpha <= 0f)
            {
                return;
            }
        }

        var graphic = rect.Graphic;
        if (graphic is not null && graphic.Enabled)
        {
            graphic.Draw(renderer, alpha);
        }

        var mask = rect.Mask;
        var clipped = mask is not null && mask.Enabled;
        if (clipped)
        {
            renderer.PushClip(rect.WorldRect);
        }

        var children = rect.SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && child.Transform is RectTransform childRect)
            {
                DrawNode(childRect, renderer, alpha);
            }
        }

        if (clipped)
        {
            renderer.PopClip();
        }
    }
}
