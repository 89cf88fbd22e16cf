using System.Numerics;
using Engine.Rendering;
using Engine.World;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the engine's 3D calls with Raylib: mirrors z at this boundary (the engine's world is left-handed),
/// keeps billboards batched and flushes before each mesh so queue order holds.
/// </summary>
internal sealed class RaylibWorldRenderer : IRenderer3D, IDisposable
{
    private const float SkyRadius = 500f;

    // rlgl's cull modes: the sky is seen from inside, so its front faces are the ones to drop.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly RaylibTextures _textures;
    private readonly RaylibMeshes _meshes = new();
    private readonly LitShaders _lit = new();
    private readonly Texture _white = new(1, 1, [255, 255, 255, 255], "White");
    private readonly Rendering.Mesh _skySphere = MeshBuilder.Sphere(SkyRadius, 48, 24);
    private readonly Rendering.Mesh _shellRing = MeshBuilder.Ring(1f, 2f);
    private Raylib_cs.Material _material;
    private Shader _defaultShader;
    private Camera3D _camera;
    private WorldLighting _lighting;
    private Vector3 _eye;
    private int _cameraTurn;
    private bool _depthWritten;
    private Rendering.BlendMode? _blend;
    private bool _depthWrites = true;
    private bool _batchPending;

    public RaylibWorldRenderer(RaylibTextures textures)
    {
        _textures = textures;
        _material = RL.LoadMaterialDefault();
        _defaultShader = _material.Shader;
    }

    public void BeginCamera(in CameraView view, in WorldLighting lighting)
    {
        var position = WorldHandedness.ToRaylib(view.Position);
        _camera = new Camera3D
        {
            Position = position,
            Target = position + WorldHandedness.ToRaylib(view.Forward),
            Up = WorldHandedness.ToRaylib(view.Up),
            FovY = view.Orthographic ? view.OrthographicSize * 2f : view.FieldOfViewDegrees,
            Projection = view.Orthographic ? Raylib_cs.CameraProjection.Orthographic : Raylib_cs.CameraProjection.Perspective,
        };
        Rlgl.SetClipPlanes(view.NearClip, view.FarClip);
        RL.BeginMode3D(_camera);
        _lighting = lighting;
        // Parallel rays for an orthographic view, as from an eye far behind it.
        _eye = view.Orthographic ? view.Position - view.Forward * 1000f : view.Position;
        _cameraTurn++;
        _blend = null;
    }

    /// <summary>The frame's depth was just cleared; call before the frame's first camera.</summary>
    public void BeginFrame() => _depthWritten = false;

    public void DrawSky(Texture texture, Quaternion rotation, Rendering.Color tint)
    {
        Flush();
        SetDepthWrites(false);
        // Over a cleared depth nothing can hide the sky, and not testing spares a software rasteriser its reads.
        var tested = _depthWritten;
        if (!tested)
        {
            Rlgl.DisableDepthTest();
        }

        Rlgl.SetCullFace(CullFront);
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(FromRaylib(_camera.Position));
        DrawOpaqueIf(tint.A >= 1f, _defaultShader, texture, tint, _meshes.Get(_skySphere), world);
        Rlgl.SetCullFace(CullBack);
        if (!tested)
        {
            Rlgl.EnableDepthTest();
        }

        SetDepthWrites(true);
    }

    public unsafe void DrawMesh(Rendering.Mesh mesh, Rendering.Material material, in Matrix4x4 world)
    {
        Flush();
        if (material.Shading == MaterialShading.LitShell)
        {
            DrawShell(material, world);
            return;
        }

        var transparent = material.Transparent || material.Shading == MaterialShading.Additive;
        SetBlend(material.Shading == MaterialShading.Additive ? Rendering.BlendMode.Additive : Rendering.BlendMode.Alpha);
        SetDepthWrites(!transparent);
        _depthWritten |= !transparent;
        var shader = material.Shading == MaterialShading.Lit ? PrepareLit(material, world) : _defaultShader;
        DrawOpaqueIf(!transparent && material.Color.A >= 1f, shader, material.MainTexture ?? _white, material.Color, _meshes.Get(mesh), world);
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        _material.Maps[(int)MaterialMapIndex.Normal].Texture = default;
        SetDepthWrites(true);
    }

    public void DrawBillboard(Texture texture, Engine.Geometry.Rect source, Vector3 position, Vector2 size, float rotationDegrees, Rendering.Color tint, Rendering.BlendMode blend)
    {
        if (_blend != blend)
        {
            Flush();
            SetBlend(blend);
        }

        SetDepthWrites(false);
        var gpu = _textures.Get(texture);
        var area = new Rectangle(source.X, source.Y, source.Width, source.Height);
        RL.DrawBillboardPro(_camera, gpu, area, WorldHandedness.ToRaylib(position), _camera.Up, size, size * 0.5f, rotationDegrees, tint.ToRaylib());
        _batchPending = true;
    }

    public void DrawLine(Vector3 from, Vector3 to, Rendering.Color color)
    {
        _depthWritten |= _depthWrites;
        RL.DrawLine3D(WorldHandedness.ToRaylib(from), WorldHandedness.ToRaylib(to), color.ToRaylib());
        _batchPending = true;
    }

    public void EndCamera()
    {
        Flush();
        SetDepthWrites(true);
        if (_blend is not null)
        {
            RL.EndBlendMode();
            _blend = null;
        }

        RL.EndMode3D();
    }

    /// <summary>The lit program for the material with its uniforms and extra textures set for this draw.</summary>
    private unsafe Shader PrepareLit(Rendering.Material material, in Matrix4x4 world)
    {
        var features = LitShaders.FeaturesOf(material);
        var lit = _lit.Get(features);
        lit.SetScene(_cameraTurn, _lighting, _camera.Position);
        lit.SetRim(material.RimColor);
        if (features.HasFlag(LitFeatures.Layer))
        {
            var layerFromModel = material.Layer!.FromSphere;
            Matrix4x4.Invert(world, out var modelFromWorld);
            var layerFromWorld = modelFromWorld * layerFromModel;
            lit.SetLayer(layerFromModel, Vector3.Transform(_eye, layerFromWorld), Vector3.TransformNormal(_lighting.SunDirection, layerFromWorld));
            _material.Maps[(int)MaterialMapIndex.Metalness].Texture = _textures.Get(material.Layer.Texture!);
        }

        if (features.HasFlag(LitFeatures.Emission))
        {
            _material.Maps[(int)MaterialMapIndex.Normal].Texture = _textures.Get(material.EmissionTexture!);
        }

        return lit.Shader;
    }

    /// <summary>
    /// A shell's rim beyond the sphere it wraps: a ring across the shell's middle facing the eye, whose inner part the
    /// sphere in front hides by depth. The shell is a unit sphere in its own space.
    /// </summary>
    private void DrawShell(Rendering.Material material, in Matrix4x4 world)
    {
        Matrix4x4.Invert(world, out var layerFromWorld);
        var eye = Vector3.Transform(_eye, layerFromWorld);
        var inner = material.Layer is { } layer ? Vector3.TransformNormal(Vector3.UnitX, layer.FromSphere).Length() : 0f;
        if (!ShellRing.TryPlace(eye, inner, out var ring))
        {
            return;
        }

        SetBlend(Rendering.BlendMode.Alpha);
        SetDepthWrites(false);
        var lit = _lit.Get(LitFeatures.Shell);
        lit.SetScene(_cameraTurn, _lighting, _camera.Position);
        lit.SetRim(material.RimColor);
        lit.SetLayer(Matrix4x4.Identity, eye, Vector3.TransformNormal(_lighting.SunDirection, layerFromWorld));
        lit.SetRing(ring);
        DrawWith(lit.Shader, material.MainTexture ?? _white, material.Color, _meshes.Get(_shellRing), world);
        SetDepthWrites(true);
    }

    /// <summary>Frees the meshes released since; call once a frame, after drawing.</summary>
    public void UnloadReleased() => _meshes.UnloadReleased();

    public void Dispose()
    {
        _meshes.Dispose();
        _lit.Dispose();
        _material.Shader = _defaultShader;
        RL.UnloadMaterial(_material);
    }

    /// <summary>
    /// Draws without blending when the draw covers what is behind it (opaque textures), which spares a software
    /// rasteriser reading every pixel back.
    /// </summary>
    private void DrawOpaqueIf(bool opaque, Shader shader, Texture texture, Rendering.Color tint, Raylib_cs.Mesh mesh, in Matrix4x4 world)
    {
        if (!opaque)
        {
            DrawWith(shader, texture, tint, mesh, world);
            return;
        }

        Rlgl.DisableColorBlend();
        DrawWith(shader, texture, tint, mesh, world);
        Rlgl.EnableColorBlend();
    }

    private unsafe void DrawWith(Shader shader, Texture texture, Rendering.Color tint, Raylib_cs.Mesh mesh, in Matrix4x4 world)
    {
        _material.Shader = shader;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(texture);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = tint.ToRaylib();
        RL.DrawMesh(mesh, _material, WorldHandedness.ToRaylib(world));
    }

    private void SetBlend(Rendering.BlendMode blend)
    {
        if (_blend == blend)
        {
            return;
        }

        if (_blend is not null)
        {
            RL.EndBlendMode();
        }

        RL.BeginBlendMode(blend == Rendering.BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        _blend = blend;
    }

    private void SetDepthWrites(bool on)
    {
        if (_depthWrites == on)
        {
            return;
        }

        Flush();
        if (on)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        _depthWrites = on;
    }

    private void Flush()
    {
        if (_batchPending)
        {
            Rlgl.DrawRenderBatchActive();
            _batchPending = false;
        }
    }

    private static Vector3 FromRaylib(Vector3 point) => new(point.X, point.Y, -point.Z);
}
