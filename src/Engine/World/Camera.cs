using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.World;

/// <summary>
/// Looks along its object's +z (the world is left-handed) and projects onto the whole screen. Screen points are
/// pixels with the origin at the bottom left, y up.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    public CameraProjection Projection { get; set; } = CameraProjection.Perspective;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units, for the orthographic projection.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras draw in ascending depth.</summary>
    public int Depth { get; set; }

    /// <summary>Draws the loop's skybox behind its picture.</summary>
    public bool DrawsSky { get; set; } = true;

    /// <summary>The main camera of the current loop: the first active one tagged <see cref="MainTag"/>, else the first active one.</summary>
    public static Camera? Main => EngineLoop.Current.Feature<WorldRenderer>().MainCamera;

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public float Aspect => ScreenWidth / (float)ScreenHeight;

    private int ScreenWidth => SceneObject.Loop.Display.Width;

    private int ScreenHeight => SceneObject.Loop.Display.Height;

    public CameraView View => new(Position, Rotation, Projection == CameraProjection.Orthographic, FieldOfView, OrthographicSize, NearClip, FarClip, ScreenWidth, ScreenHeight);

    /// <summary>Screen pixels (x, y) of a world point, with z its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        float x, y;
        if (Projection == CameraProjection.Orthographic)
        {
            x = local.X / (OrthographicSize * Aspect);
            y = local.Y / OrthographicSize;
        }
        else
        {
            var halfHeight = local.Z * HalfFieldTangent;
            x = local.X / (halfHeight * Aspect);
            y = local.Y / halfHeight;
        }

        return new Vector3((x + 1f) * 0.5f * ScreenWidth, (y + 1f) * 0.5f * ScreenHeight, local.Z);
    }

    /// <summary>The world point at screen pixels (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (x, y) = ToViewport(screen.X, screen.Y);
        Vector3 local;
        if (Projection == CameraProjection.Orthographic)
        {
            local = new Vector3(x * OrthographicSize * Aspect, y * OrthographicSize, screen.Z);
        }
        else
        {
            var halfHeight = screen.Z * HalfFieldTangent;
            local = new Vector3(x * halfHeight * Aspect, y * halfHeight, screen.Z);
        }

        return Position + Vector3.Transform(local, Rotation);
    }

    /// <summary>The ray from the near plane through screen pixels (x, y).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var (x, y) = ToViewport(screen.X, screen.Y);
        Vector3 origin, direction;
        if (Projection == CameraProjection.Orthographic)
        {
            origin = new Vector3(x * OrthographicSize * Aspect, y * OrthographicSize, NearClip);
            direction = Vector3.UnitZ;
        }
        else
        {
            direction = Vector3.Normalize(new Vector3(x * HalfFieldTangent * Aspect, y * HalfFieldTangent, 1f));
            origin = direction * (NearClip / direction.Z);
        }

        var rotation = Rotation;
        return new Ray(Position + Vector3.Transform(origin, rotation), Vector3.Transform(direction, rotation));
    }

    protected internal override void Awake() => SceneObject.Loop.Feature<WorldRenderer>().Register(this);

    private float HalfFieldTangent => MathF.Tan(FieldOfView * MathF.PI / 360f);

    private (float X, float Y) ToViewport(float x, float y) => (x / ScreenWidth * 2f - 1f, y / ScreenHeight * 2f - 1f);
}
