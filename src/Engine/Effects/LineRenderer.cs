/*
 * Keeps its own copy of a polyline's points, set through SetPositions, and turns them into one
 * DrawLine call per neighbouring pair once Awake has registered it with the loop's WorldRenderer.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.World;

namespace Engine.Effects;

/// <summary>A polyline through its positions, in world space or in its object's local space.</summary>
public sealed class LineRenderer : Component, IWorldRenderable
{
    private Vector3[] _positions = [];

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Joins the last position back to the first.</summary>
    public bool Loop { get; set; }

    public int RenderQueue { get; set; } = 3000;

    public int PositionCount => _positions.Length;

    /// <summary>
    /// Draw reads the first position unconditionally, so an empty array would throw there; this is
    /// true only from two positions up.
    /// </summary>
    public bool IsVisible => _positions.Length > 1 && IsActiveAndEnabled;

    public bool IsGone => IsDestroyed;

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // The array is reused while the count stays the same, so moving the points every frame
        // allocates nothing here.
        if (_positions.Length != positions.Length)
        {
            _positions = new Vector3[positions.Length];
        }

        positions.CopyTo(_positions);
    }

    public void Draw(IRenderer3D renderer, in CameraView view)
    {
        var toWorld = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        var previous = Vector3.Transform(_positions[0], toWorld);
        for (var i = 1; i < _positions.Length; i++)
        {
            var point = Vector3.Transform(_positions[i], toWorld);
            renderer.DrawLine(previous, point, Color);
            previous = point;
        }

        // Positions A, B, C give A-B and B-C above, then C-A here.
        if (Loop)
        {
            renderer.DrawLine(previous, Vector3.Transform(_positions[0], toWorld), Color);
        }
    }

    protected internal override void Awake() => SceneObject.Loop.Feature<WorldRenderer>().Register(this);
}
