using System.Numerics;
using Engine.Scene;
using Engine.Ui.Canvases;

namespace Engine.World;

/// <summary>
/// The world's input surface: an endless plane through its object's position, across the main camera's view
/// (z constant in a left-handed world). Taps the canvases miss land on its object, with the point they hit.
/// </summary>
public sealed class WorldInputSurface : Component, IWorldRaycaster
{
    public bool Raycast(Vector2 screenPoint, out RaycastResult hit)
    {
        hit = default;
        var camera = Camera.Main;
        if (camera is null || !IsActiveAndEnabled)
        {
            return false;
        }

        var ray = camera.ScreenPointToRay(screenPoint);
        if (!ray.TryIntersectPlane(Transform.Position, -Vector3.UnitZ, out var point))
        {
            return false;
        }

        hit = new RaycastResult(SceneObject, point, IsWorld: true);
        return true;
    }

    protected internal override void OnEnable() => SceneObject.Loop.Feature<UiSystem>().Raycaster.World = this;

    protected internal override void OnDisable()
    {
        var raycaster = SceneObject.Loop.Feature<UiSystem>().Raycaster;
        if (raycaster.World == this)
        {
            raycaster.World = null;
        }
    }
}
