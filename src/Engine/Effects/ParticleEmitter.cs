using System.Numerics;
using Engine.Geometry;
using Engine.Rendering;
using Engine.Randomness;
using Engine.Scene;
using Engine.World;

namespace Engine.Effects;

/// <summary>
/// Emits world-space billboard particles from its object's position. <see cref="Play"/> starts emitting (with
/// the burst); <see cref="Stop"/> stops emitting while live particles finish their lives; the emitter is
/// stopped once it emits nothing and no particle is left. Particles can be drawn toward a target. All
/// randomness comes from <see cref="Random"/>, so a seeded source gives the same particles every run.
/// </summary>
public sealed class ParticleEmitter : Component, IWorldRenderable
{
    private Particle[] _particles = new Particle[256];
    private int _count;
    private bool _emitting;
    private float _emitCredit;
    private float _playTime;

    public int MaxParticles
    {
        get => _particles.Length;
        set
        {
            var capacity = Math.Max(1, value);
            if (capacity != _particles.Length)
            {
                Array.Resize(ref _particles, capacity);
                _count = Math.Min(_count, capacity);
            }
        }
    }

    /// <summary>Particles a second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; }

    public float StartLifetime { get; set; } = 1f;

    /// <summary>Share of the lifetime taken off at random (0: every particle lives <see cref="StartLifetime"/>).</summary>
    public float LifetimeVariation { get; set; }

    public float StartSpeed { get; set; } = 1f;

    public float SpeedVariation { get; set; }

    public float StartSize { get; set; } = 0.2f;

    public float SizeVariation { get; set; }

    /// <summary>Size at the end of life, as a share of the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Direction particles leave in (world space).</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>0: exactly along <see cref="Direction"/>; 1: any direction.</summary>
    public float Spread { get; set; } = 0.2f;

    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float ShapeRadius { get; set; }

    public Vector3 Gravity { get; set; }

    /// <summary>Share of velocity lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>When set, particles accelerate toward it.</summary>
    public Transform? AttractTarget { get; set; }

    public float AttractStrength { get; set; } = 5f;

    /// <summary>Particles closer than this to the attract target die.</summary>
    public float AttractKillRadius { get; set; } = 0.1f;

    /// <summary>When false, emission ends by itself after <see cref="Duration"/> seconds.</summary>
    public bool Looping { get; set; } = true;

    public float Duration { get; set; } = 5f;

    /// <summary>Starts playing before its first frame.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>Destroys the object once the emitter is stopped.</summary>
    public bool DestroyWhenStopped { get; set; }

    public Texture Texture { get; set; } = ParticleTextures.SoftDot;

    public BlendMode Blend { get; set; } = BlendMode.Additive;

    public IRandomSource Random { get; set; } = null!;

    public int RenderQueue { get; set; } = 3000;

    public bool IsPlaying => _emitting;

    /// <summary>Not emitting and no particle left.</summary>
    public bool IsStopped => !_emitting && _count == 0;

    public int ParticleCount => _count;

    public bool IsVisible => _count > 0 && IsActiveAndEnabled;

    public bool IsGone => IsDestroyed;

    public void Play()
    {
        _emitting = true;
        _playTime = 0f;
        _emitCredit = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _emitting = false;
        if (clear)
        {
            _count = 0;
        }
    }

    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now (as far as room allows).</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        var direction = Direction.LengthSquared() > 0f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        for (var i = 0; i < count && _count < _particles.Length; i++)
        {
            _particles[_count++] = Spawn(origin, direction);
        }
    }

    public void Draw(IRenderer3D renderer, in CameraView view)
    {
        var source = new Rect(0f, 0f, Texture.Width, Texture.Height);
        for (var i = 0; i < _count; i++)
        {
            ref readonly var particle = ref _particles[i];
            var life = particle.Age / particle.Lifetime;
            var size = particle.Size * (1f + (EndSizeScale - 1f) * life);
            renderer.DrawBillboard(Texture, source, particle.Position, new Vector2(size, size), 0f, Color.Lerp(StartColor, EndColor, life), Blend);
        }
    }

    /// <summary>The live particles' positions, oldest first until some die (for checks and effects).</summary>
    public Vector3 GetParticlePosition(int index) =>
        (uint)index < (uint)_count ? _particles[index].Position : throw new ArgumentOutOfRangeException(nameof(index), index, $"Emitter '{Name}' has {_count} particles");

    protected internal override void Awake()
    {
        var systems = SceneObject.Loop.Feature<ParticleSystems>();
        Random ??= new SeededRandom(systems.NextSeed());
        systems.Register(this);
        SceneObject.Loop.Feature<WorldRenderer>().Register(this);
    }

    protected internal override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    internal void Simulate(float deltaSeconds)
    {
        var dt = deltaSeconds * SimulationSpeed;
        if (dt <= 0f)
        {
            return;
        }

        Age(dt);
        if (_emitting)
        {
            _playTime += dt;
            _emitCredit += RateOverTime * dt;
            var due = (int)_emitCredit;
            _emitCredit -= due;
            Emit(due);
            if (!Looping && _playTime >= Duration)
            {
                _emitting = false;
            }
        }

        if (DestroyWhenStopped && IsStopped)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    private void Age(float dt)
    {
        var attract = AttractTarget is { } target && !target.SceneObject.IsDestroyed;
        var targetPosition = attract ? AttractTarget!.Position : default;
        var killRadiusSquared = AttractKillRadius * AttractKillRadius;
        var keepVelocity = Math.Max(0f, 1f - Drag * dt);
        var i = 0;
        while (i < _count)
        {
            ref var particle = ref _particles[i];
            particle.Age += dt;
            var dead = particle.Age >= particle.Lifetime;
            if (!dead)
            {
                var velocity = particle.Velocity + Gravity * dt;
                if (attract)
                {
                    var toTarget = targetPosition - particle.Position;
                    var distanceSquared = toTarget.LengthSquared();
                    dead = distanceSquared <= killRadiusSquared;
                    if (distanceSquared > 1e-10f)
                    {
                        velocity += toTarget / MathF.Sqrt(distanceSquared) * (AttractStrength * dt);
                    }
                }

                particle.Velocity = velocity * keepVelocity;
                particle.Position += particle.Velocity * dt;
            }

            if (dead)
            {
                _particles[i] = _particles[--_count];
                continue;
            }

            i++;
        }
    }

    private Particle Spawn(Vector3 origin, Vector3 direction)
    {
        var random = Random;
        var position = ShapeRadius > 0f ? origin + random.InsideUnitSphere() * ShapeRadius : origin;
        var heading = Spread > 0f ? Vector3.Lerp(direction, random.OnUnitSphere(), Math.Clamp(Spread, 0f, 1f)) : direction;
        heading = heading.LengthSquared() > 1e-8f ? Vector3.Normalize(heading) : direction;
        var speed = StartSpeed * (1f - SpeedVariation * random.NextFloat());
        var lifetime = Math.Max(1e-3f, StartLifetime * (1f - LifetimeVariation * random.NextFloat()));
        var size = StartSize * (1f - SizeVariation * random.NextFloat());
        return new Particle { Position = position, Velocity = heading * speed, Lifetime = lifetime, Size = size };
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
    }
}
