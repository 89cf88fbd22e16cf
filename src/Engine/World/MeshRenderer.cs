/*
 * Puts a mesh and material pair into the world: waking registers it with the loop's WorldRenderer
 * feature, and Draw relies on IsVisible having held, since it passes both references on without a
 * null check.
 */
using Engine.Rendering;
using Engine.Scene;

namespace Engine.World;

/// <summary>Draws a mesh with a material at its object's place.</summary>
public sealed class MeshRenderer : Component, IWorldRenderable
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    public int RenderQueue { get; set; } = 2000;

    public bool IsVisible => Mesh is not null && Material is not null && IsActiveAndEnabled;

    public bool IsGone => IsDestroyed;

    public void Draw(IRenderer3D renderer, in CameraView view) => renderer.DrawMesh(Mesh!, Material!, Transform.LocalToWorld);

    protected internal override void Awake() => SceneObject.Loop.Feature<WorldRenderer>().Register(this);
}
