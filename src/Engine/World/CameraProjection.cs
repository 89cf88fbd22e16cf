/*
 * Selects which mapping Camera applies between world and screen points.
 */
namespace Engine.World;

public enum CameraProjection
{
    Perspective,
    Orthographic,
}
