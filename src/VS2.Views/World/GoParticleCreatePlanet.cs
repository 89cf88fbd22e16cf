using System.Collections;
using Engine.Effects;
using Engine.Scheduling;
using ZanKit.Views;

namespace VS2.Views.World;

/// <summary>A plain burst of creation particles: after a delay it plays once, and goes when its particles have.</summary>
public sealed partial class GoParticleCreatePlanet : ZanView
{
    private ParticleEmitter _particleSystem = null!;

    /// <summary>Seconds before the burst.</summary>
    public float DelayPlay { get; set; }

    public void SetupView() => StartRoutine(PlayThenGo());

    protected override void Awake()
    {
        base.Awake();
        _particleSystem = GetComponent<ParticleEmitter>()
            ?? throw new InvalidOperationException($"{nameof(GoParticleCreatePlanet)} on '{Name}' has no particles");
    }

    private IEnumerator PlayThenGo()
    {
        yield return Wait.Seconds(DelayPlay);
        _particleSystem.Play();
        yield return Wait.Until(() => _particleSystem.IsStopped);
        Engine.Scene.SceneObject.Destroy(SceneObject);
    }
}
