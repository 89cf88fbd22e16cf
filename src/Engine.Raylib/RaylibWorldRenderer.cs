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
    private readonly LitShader _lit = new();
    private readonly Texture _white = new(1, 1, [255, 255, 255, 255], "White");
    private readonly Rendering.Mesh _skySphere = MeshBuilder.Sphere(SkyRadius, 48, 24);
    private Raylib_cs.Material _material;
    private Shader _defaultShader;
    private Camera3D _camera;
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
        _lit.SetScene(lighting, position);
        _blend = null;
    }

    public void DrawSky(Texture texture, Quaternion rotation, Rendering.Color tint)
    {
        Flush();
        SetDepthWrites(false);
        Rlgl.SetCullFace(CullFront);
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(FromRaylib(_camera.Position));
        DrawOpaqueIf(tint.A >= 1f, _defaultShader, texture, tint, _meshes.Get(_skySphere), world);
        Rlgl.SetCullFace(CullBack);
        SetDepthWrites(true);
    }

    public void DrawMesh(Rendering.Mesh mesh, Rendering.Material material, in Matrix4x4 world)
    {
        Flush();
        var transparent = material.Transparent || material.Shading == MaterialShading.Additive;
        SetBlend(material.Shading == MaterialShading.Additive ? Rendering.BlendMode.Additive : Rendering.BlendMode.Alpha);
        SetDepthWrites(!transparent);
        var shader = _defaultShader;
        if (material.Shading == MaterialShading.Lit)
        {
            _lit.SetRim(material.RimColor);
            shader = _lit.Shader;
        }

        DrawOpaqueIf(!transparent && material.Color.A >= 1f, shader, material.MainTexture ?? _white, material.Color, _meshes.Get(mesh), world);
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
