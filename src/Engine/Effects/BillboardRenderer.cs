/*
 * Draws a sprite through the world renderer, with which it registers itself on Awake. Draw takes
 * position and scale from the object's transform at each call, so moving the object needs no
 * further update here.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.World;

namespace Engine.Effects;

/// <summary>A camera-facing sprite at its object's position: glows, world icons.</summary>
public sealed class BillboardRenderer : Component, IWorldRenderable
{
    public Sprite? Sprite { get; set; }

    /// <summary>World units, before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Color Color { get; set; } = Color.White;

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    public float RotationDegrees { get; set; }

    public int RenderQueue { get; set; } = 3000;

    public bool IsVisible => Sprite is not null && IsActiveAndEnabled;

    public bool IsGone => IsDestroyed;

    /// <summary>
    /// Needs a sprite, so callers must check IsVisible first.
    /// </summary>
    public void Draw(IRenderer3D renderer, in CameraView view)
    {
        var world = Transform.LocalToWorld;
        // The lengths of the matrix's first two rows give the world scale without rotation:
        // lengths 2 and 3 draw a 1 by 1 Size as 2 by 3.
        var scale = new Vector2(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M21, world.M22, world.M23).Length());
        renderer.DrawBillboard(Sprite!.Texture, Sprite.Pixels, Transform.Position, Size * scale, RotationDegrees, Color, Blend);
    }

    protected internal override void Awake() => SceneObject.Loop.Feature<WorldRenderer>().Register(this);
}
