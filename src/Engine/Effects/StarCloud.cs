using System.Numerics;
using Engine.Geometry;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Scene;
using Engine.World;

namespace Engine.Effects;

/// <summary>
/// Stars scattered in a shell around its object, held in its local space so turning the object turns the whole
/// field; each twinkles gently. Placed once from the seed.
/// </summary>
public sealed class StarCloud : Component, IWorldRenderable
{
    private Vector3[] _stars = [];
    private float[] _sizes = [];
    private float[] _phases = [];

    public int Seed { get; set; } = 1;

    public int StarCount { get; set; } = 300;

    public float InnerRadius { get; set; } = 30f;

    public float OuterRadius { get; set; } = 60f;

    public float StarSize { get; set; } = 0.35f;

    public Color Color { get; set; } = new(0.85f, 0.9f, 1f);

    public int RenderQueue { get; set; } = 1000;

    public bool IsVisible => _stars.Length > 0 && IsActiveAndEnabled;

    public bool IsGone => IsDestroyed;

    /// <summary>Places the stars (again) from the current settings.</summary>
    public void Scatter()
    {
        var random = new SeededRandom(Seed);
        _stars = new Vector3[StarCount];
        _sizes = new float[StarCount];
        _phases = new float[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            _stars[i] = random.OnUnitSphere() * random.Range(InnerRadius, OuterRadius);
            _sizes[i] = StarSize * (0.4f + MathF.Pow(random.NextFloat(), 3f) * 1.6f);
            _phases[i] = random.NextFloat() * MathF.Tau;
        }
    }

    public void Draw(IRenderer3D renderer, in CameraView view)
    {
        var toWorld = Transform.LocalToWorld;
        // The phase wraps in double precision, so the twinkle stays smooth however long the game runs.
        var phase = (float)(Engine.Time.Elapsed * 1.7 % Math.Tau);
        var texture = ParticleTextures.SoftDot;
        var source = new Rect(0f, 0f, texture.Width, texture.Height);
        for (var i = 0; i < _stars.Length; i++)
        {
            var twinkle = 0.75f + 0.25f * MathF.Sin(phase + _phases[i]);
            renderer.DrawBillboard(texture, source, Vector3.Transform(_stars[i], toWorld), new Vector2(_sizes[i]), 0f, Color.WithAlpha(Color.A * twinkle), BlendMode.Additive);
        }
    }

    protected internal override void Awake() => SceneObject.Loop.Feature<WorldRenderer>().Register(this);

    protected internal override void Start()
    {
        if (_stars.Length == 0)
        {
            Scatter();
        }
    }
}
