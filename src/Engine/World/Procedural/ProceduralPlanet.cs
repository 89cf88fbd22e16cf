using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.Ui.Templates;

namespace Engine.World.Procedural;

/// <summary>
/// A planet generated from a <see cref="PlanetStyle"/>: a lit surface with the light it gives off and a cloud layer
/// that drifts (both drawn in the surface's pass; the clouds' own sphere adds their rim), an atmosphere glow, optional rings and moons, leaning by the style's tilt and spinning about its axis.
/// It shows small stand-in textures at once and, from its first frame on screen, has the full ones made on a worker
/// thread and wears them when they are done; a planet built and dropped unseen costs no more than its stand-ins.
/// </summary>
public sealed class ProceduralPlanet : Component
{
    // Unit spheres scaled by their nodes, shared by every planet and moon whatever its size.
    private static readonly Mesh Sphere = MeshBuilder.Sphere(1f, 48, 24);
    private static readonly Mesh MoonSphere = MeshBuilder.Sphere(1f, 24, 12);

    private Transform? _surface;
    private Transform? _clouds;
    private Material? _surfaceMaterial;
    private Material? _cloudMaterial;
    private SphereLayer? _cloudLayer;
    private Material? _ringMaterial;
    private Material[] _moonMaterials = [];
    private Transform[] _moons = [];
    // Claims on the sets worn and awaited: a clone must not end the claims of the planet it copies.
    [NotCloned]
    private SharedPlanetTextures? _worn;
    [NotCloned]
    private SharedPlanetTextures? _pending;
    // The ring is sized to this planet, so it is the planet's own to release.
    [NotCloned]
    private Mesh? _ring;
    private int _textureWidth;
    private float _spin;
    private float _time;

    public PlanetStyle Style { get; private set; } = new();

    public float Radius { get; private set; } = 1f;

    /// <summary>The full textures, once asked for (at the first frame) or found already made.</summary>
    public Task<PlanetTextureSet>? Textures { get; private set; }

    /// <summary>Whether the planet wears its full textures (not the stand-ins).</summary>
    public bool HasFullTextures { get; private set; }

    /// <summary>Builds (or rebuilds) the planet's parts below this object.</summary>
    public void Build(PlanetStyle style, float radius = 1f, int textureWidth = 512)
    {
        for (var i = SceneObject.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(SceneObject.GetChild(i));
        }

        Style = style;
        Radius = radius;
        _spin = 0f;
        _time = 0f;
        _textureWidth = textureWidth;
        LetGo();
        var made = PlanetTextureLibrary.ClaimMade(style, textureWidth);
        HasFullTextures = made is not null;
        Textures = made?.Set;
        _worn = made ?? PlanetTextureLibrary.ClaimPreview(style);

        var tilt = new SceneObject("Tilt", SceneObject);
        tilt.Transform.LocalRotation = PlanetGeometry.Tilt(style);
        _surfaceMaterial = new Material("PlanetSurface") { Shading = MaterialShading.Lit, RimColor = style.AtmosphereColor };
        _surface = AddSphere(tilt, "Surface", radius, Sphere, _surfaceMaterial, 2000);
        _cloudMaterial = null;
        _cloudLayer = null;
        _clouds = null;
        if (style.CloudCover > 0f)
        {
            _cloudMaterial = new Material("PlanetClouds") { Shading = MaterialShading.LitShell, Transparent = true };
            _clouds = AddSphere(tilt, "Clouds", radius * 1.02f, Sphere, _cloudMaterial, 2500);
            _surfaceMaterial.Layer = _cloudMaterial.Layer = _cloudLayer = new SphereLayer();
            FollowClouds();
        }
        _ringMaterial = null;
        if (style.HasRings)
        {
            var rings = new SceneObject("Rings", tilt);
            var renderer = rings.AddComponent<MeshRenderer>();
            renderer.RenderQueue = 2600;
            renderer.Mesh = _ring = MeshBuilder.Ring(radius * style.RingInner, radius * style.RingOuter);
            renderer.Material = _ringMaterial = new Material("PlanetRings") { Transparent = true };
        }

        BuildMoons(style, radius);
        var glow = new SceneObject("Glow", SceneObject).AddComponent<BillboardRenderer>();
        glow.Sprite = new Sprite(ParticleTextures.Halo);
        glow.Size = new Vector2(radius * 2f / ParticleTextures.HaloInner);
        glow.Color = style.AtmosphereColor;
        glow.Blend = BlendMode.Additive;
        glow.RenderQueue = 2400;
        Wear(_worn.Set.Result);
    }

    /// <summary>Has the full textures made now rather than at the first frame on screen: the planet is about to show.</summary>
    public void RequestFullTextures()
    {
        if (_surface is not null && Textures is null)
        {
            _pending = PlanetTextureLibrary.Claim(Style, _textureWidth);
            Textures = _pending.Set;
        }
    }

    protected internal override void Update()
    {
        if (_surface is null)
        {
            return;
        }

        RequestFullTextures();

        if (_pending is { Set.IsCompleted: true } done)
        {
            _pending = null;
            if (done.Set.IsCompletedSuccessfully)
            {
                Wear(done.Set.Result);
                HasFullTextures = true;
                _worn?.Unclaim();
                _worn = done;
            }
            else
            {
                done.Unclaim();
            }
        }

        var deltaTime = Engine.Time.DeltaTime;
        _time += deltaTime;
        _spin = (_spin + Style.SpinSpeed * deltaTime) % 360f;
        _surface.LocalRotation = PlanetGeometry.Spin(_spin);
        if (_clouds is not null)
        {
            _clouds.LocalRotation = PlanetGeometry.Spin(_spin * 1.3f);
            FollowClouds();
        }

        for (var i = 0; i < _moons.Length; i++)
        {
            _moons[i].LocalPosition = PlanetGeometry.MoonOffset(Style, Style.Moons[i], _time) * Radius;
        }
    }

    protected internal override void OnDestroy() => LetGo();

    private void LetGo()
    {
        _worn?.Unclaim();
        _pending?.Unclaim();
        _ring?.Release();
        _worn = null;
        _pending = null;
        _ring = null;
    }

    private void BuildMoons(PlanetStyle style, float radius)
    {
        _moons = new Transform[style.Moons.Count];
        _moonMaterials = new Material[style.Moons.Count];
        if (_moons.Length == 0)
        {
            return;
        }

        var holder = new SceneObject("Moons", SceneObject);
        for (var i = 0; i < _moons.Length; i++)
        {
            var moon = style.Moons[i];
            _moonMaterials[i] = new Material("PlanetMoon") { Shading = MaterialShading.Lit };
            _moons[i] = AddSphere(holder, $"Moon{i}", radius * moon.Size, MoonSphere, _moonMaterials[i], 2000);
            _moons[i].LocalPosition = PlanetGeometry.MoonOffset(style, moon, 0f) * radius;
        }
    }

    // The surface draws the clouds from its own space, so it follows their drift.
    private void FollowClouds()
    {
        Matrix4x4.Invert(_clouds!.LocalMatrix, out var fromTilt);
        _cloudLayer!.FromSphere = _surface!.LocalMatrix * fromTilt;
    }

    private void Wear(PlanetTextureSet textures)
    {
        _surfaceMaterial!.MainTexture = textures.Surface;
        _surfaceMaterial.EmissionTexture = textures.Glow;
        if (_cloudMaterial is not null)
        {
            _cloudMaterial.MainTexture = textures.Clouds;
            _cloudLayer!.Texture = textures.Clouds;
        }

        if (_ringMaterial is not null)
        {
            _ringMaterial.MainTexture = textures.Rings;
        }

        for (var i = 0; i < _moonMaterials.Length && i < textures.Moons.Count; i++)
        {
            _moonMaterials[i].MainTexture = textures.Moons[i];
        }
    }

    // The radius is in the parent's units.
    private static Transform AddSphere(SceneObject parent, string name, float radius, Mesh mesh, Material material, int queue)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalScale = new Vector3(radius);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.RenderQueue = queue;
        renderer.Mesh = mesh;
        renderer.Material = material;
        return node.Transform;
    }
}
