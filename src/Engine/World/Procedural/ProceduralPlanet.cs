using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Sprites;

namespace Engine.World.Procedural;

/// <summary>
/// A planet generated from a <see cref="PlanetStyle"/>: a lit surface, a cloud layer that drifts, an atmosphere
/// glow and optional rings, leaning by the style's tilt and spinning about its axis.
/// </summary>
public sealed class ProceduralPlanet : Component
{
    private static readonly Dictionary<float, Mesh> Spheres = [];

    private Transform? _surface;
    private Transform? _clouds;
    private float _spin;

    public PlanetStyle Style { get; private set; } = new();

    public float Radius { get; private set; } = 1f;

    /// <summary>Builds (or rebuilds) the planet's parts below this object.</summary>
    public void Build(PlanetStyle style, float radius = 1f, int textureWidth = 512)
    {
        for (var i = SceneObject.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(SceneObject.GetChild(i));
        }

        Style = style;
        Radius = radius;
        var tilt = new SceneObject("Tilt", SceneObject);
        tilt.Transform.LocalEulerAngles = new Vector3(0f, 0f, style.AxialTilt);
        _surface = AddSphere(tilt, "Surface", radius, new Material("PlanetSurface")
        {
            MainTexture = PlanetTextures.Surface(style, textureWidth),
            Shading = MaterialShading.Lit,
            RimColor = style.AtmosphereColor,
        }, 2000);
        _clouds = style.CloudCover > 0f
            ? AddSphere(tilt, "Clouds", radius * 1.02f, new Material("PlanetClouds")
            {
                MainTexture = PlanetTextures.Clouds(style, textureWidth),
                Shading = MaterialShading.Lit,
                Transparent = true,
            }, 2500)
            : null;
        if (style.HasRings)
        {
            var rings = new SceneObject("Rings", tilt);
            var renderer = rings.AddComponent<MeshRenderer>();
            renderer.RenderQueue = 2600;
            renderer.Mesh = MeshBuilder.Ring(radius * 1.35f, radius * 2.3f);
            renderer.Material = new Material("PlanetRings") { MainTexture = PlanetTextures.Rings(style), Transparent = true };
        }

        var glow = new SceneObject("Glow", SceneObject).AddComponent<BillboardRenderer>();
        glow.Sprite = new Sprite(ParticleTextures.Halo);
        glow.Size = new Vector2(radius * 2f / ParticleTextures.HaloInner);
        glow.Color = style.AtmosphereColor;
        glow.Blend = BlendMode.Additive;
        glow.RenderQueue = 2400;
    }

    protected internal override void Update()
    {
        if (_surface is null)
        {
            return;
        }

        _spin = (_spin + Style.SpinSpeed * Engine.Time.DeltaTime) % 360f;
        _surface.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -_spin * MathF.PI / 180f);
        if (_clouds is not null)
        {
            _clouds.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -_spin * 1.3f * MathF.PI / 180f);
        }
    }

    private static Transform AddSphere(SceneObject parent, string name, float radius, Material material, int queue)
    {
        if (!Spheres.TryGetValue(radius, out var mesh))
        {
            mesh = MeshBuilder.Sphere(radius, 64, 32);
            Spheres.Add(radius, mesh);
        }

        var node = new SceneObject(name, parent);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.RenderQueue = queue;
        renderer.Mesh = mesh;
        renderer.Material = material;
        return node.Transform;
    }
}
