using System.Numerics;
using Engine.Scene;

namespace Engine.Ui.Canvases;

/// <summary>One object under the pointer: a UI graphic's object or the world's hit object, with the hit point.</summary>
public readonly record struct RaycastResult(SceneObject Target, Vector3 WorldPosition, bool IsWorld);
