using System.Numerics;
using Engine.Ui.Layout;

namespace Engine.Ui.Canvases;

/// <summary>
/// Finds what lies under a screen point: graphics with the raycast flag, front to back (canvases from the highest
/// sort order, then later siblings and children before their parents), then the world surface.
/// </summary>
public sealed class UiRaycaster
{
    private readonly UiSystem _system;
    private List<RaycastResult>? _collect;
    private RaycastResult _first;
    private bool _found;

    internal UiRaycaster(UiSystem system) => _system = system;

    /// <summary>The world's input surface; null while there is no world.</summary>
    public IWorldRaycaster? World { get; set; }

    /// <summary>The front-most hit, if any.</summary>
    public bool Raycast(Vector2 screenPoint, out RaycastResult hit)
    {
        _collect = null;
        _found = false;
        Run(screenPoint);
        hit = _first;
        return _found;
    }

    /// <summary>Every hit under the point, front to back, into <paramref name="results"/> (cleared first).</summary>
    public void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        _collect = results;
        _found = false;
        Run(screenPoint);
        _collect = null;
    }

    private void Run(Vector2 point)
    {
        _system.Refresh();
        var canvases = _system.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsNested && canvas.IsActiveAndEnabled && Visit(canvas.RectTransform, point))
            {
                return;
            }
        }

        if (World is not null && World.Raycast(point, out var worldHit))
        {
            Add(worldHit);
        }
    }

    // True when the search is over (first hit found in single mode).
    private bool Visit(RectTransform rect, Vector2 point)
    {
        rect.EnsureLayout();
        var group = rect.Group;
        if (group is not null && group.Enabled && !group.BlocksRaycasts)
        {
            return false;
        }

        var mask = rect.Mask;
        if (mask is not null && mask.Enabled && !rect.ContainsScreenPoint(point))
        {
            return false;
        }

        var children = rect.SceneObject.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.ActiveSelf && child.Transform is RectTransform childRect && Visit(childRect, point))
            {
                return true;
            }
        }

        var graphic = rect.Graphic;
        if (graphic is not null && graphic.RaycastTarget && graphic.IsActiveAndEnabled && graphic.HitTest(point))
        {
            return Add(new RaycastResult(rect.SceneObject, new Vector3(point, 0f), IsWorld: false));
        }

        return false;
    }

    private bool Add(RaycastResult hit)
    {
        if (_collect is not null)
        {
            _collect.Add(hit);
            return false;
        }

        _first = hit;
        _found = true;
        return true;
    }
}
