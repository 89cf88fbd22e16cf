using System.Numerics;

namespace Engine.Ui.Canvases;

/// <summary>The world's input surface, asked after every canvas missed (the UI always wins over the world).</summary>
public interface IWorldRaycaster
{
    bool Raycast(Vector2 screenPoint, out RaycastResult hit);
}
