/*
 * Walks a canvas's RectTransform tree depth first, drawing a node's own graphic before its
 * children. DrawNode settles the layout, folds in the group alpha and chooses between a static
 * picture and DrawContent, which draws, clips and calls DrawNode again for the active children.
 * Alpha and clip travel down as arguments, so a change reaches a node's subtree but not its
 * siblings.
 */
using Engine.Geometry;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;

namespace Engine.Ui.Canvases;

/// <summary>
/// Draws a canvas tree in sibling order (later on top), applying group alpha and nested clips; a static layer's
/// picture stands in for its subtree.
/// </summary>
internal sealed class UiDrawer
{
    /// <summary>
    /// Set from the root's rectangle before the walk; static layers crop their picture area to it.
    /// </summary>
    private Rect _screen;

    public void DrawCanvas(Canvas canvas, IRenderer2D renderer)
    {
        if (canvas.RectTransform is { } root)
        {
            _screen = root.WorldRect;
            DrawNode(root, renderer, 1f, default, clipped: false);
        }
    }

    // Inside a mask, graphics wholly outside the clip are skipped (long scroll lists).
    private void DrawNode(RectTransform rect, IRenderer2D renderer, float alpha, Rect clip, bool clipped)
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

        var layer = rect.Layer;
        // The picture is drawn and taken at full alpha without a clip, so a faded or clipped layer
        // draws its content live.
        if (layer is not null && layer.Enabled && alpha >= 1f && !clipped)
        {
            var area = layer.AreaOn(_screen);
            if (!layer.TryDrawPicture(renderer, area))
            {
                DrawContent(rect, renderer, alpha, clip, clipped);
                layer.TakePicture(renderer, area);
            }

            return;
        }

        DrawContent(rect, renderer, alpha, clip, clipped);
    }

    private void DrawContent(RectTransform rect, IRenderer2D renderer, float alpha, Rect clip, bool clipped)
    {
        var graphic = rect.Graphic;
        // Only the graphic is culled; the children are still visited, since they may lie outside
        // their parent's rectangle.
        if (graphic is not null && graphic.Enabled && (!clipped || rect.WorldRect.Overlaps(clip)))
        {
            graphic.Draw(renderer, alpha);
        }

        var mask = rect.Mask;
        var masking = mask is not null && mask.Enabled;
        if (masking)
        {
            var own = rect.WorldRect;
            clip = clipped ? clip.Intersect(own) : own;
            clipped = true;
            // The renderer gets this mask's own rectangle; the intersection kept in clip feeds the
            // overlap test further down.
            renderer.PushClip(own);
        }

        var children = rect.SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && child.Transform is RectTransform childRect)
            {
                DrawNode(childRect, renderer, alpha, clip, clipped);
            }
        }

        if (masking)
        {
            renderer.PopClip();
        }
    }
}
