using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.World;

namespace Engine.Effects;

/// <summary>A camera-facing sprite at its object's position: glows, world icons.</summary>
public sealed class BillboardRenderer : Component, IWorldRenderable
{
    public Texture? Texture { get; set; }

    /// <summary>World units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    public float RotationDegrees { get; set; }

    public int RenderQueue { get; set; } = 3000;

    public bool IsVisible => Texture is not null && IsActiveAndEnabled;

    public bool IsGone => IsDestroyed;

    public void Draw(IRenderer3D renderer, in CameraView view)
    {
        var scale = Transform.LocalToWorld;
        var size = Size * new Vector2(new Vector3(scale.M11, scale.M12, scale.M13).Length(), new Vector3(scale.M21, scale.M22, scale.M23).Length());
        renderer.DrawBillboard(Texture!, Transform.Position, size, RotationDegrees, Color, Blend);
    }

    protected internal override void Awake() => SceneObject.Loop.Feature<WorldRenderer>().Register(this);
}
