using Engine.Effects;
using Engine.Scene;
using ZanKit.Views;

namespace VS2.Common;

/// <summary>Removes a one-shot effect (such as a tap on the planet) once its particles have all gone.</summary>
public sealed class ParticleAutoDestroyAfterStop : ZanView
{
    /// <summary>The particles watched; its own object's when the template sets none.</summary>
    public ParticleEmitter? Ps { get; set; }

    protected override void Awake()
    {
        base.Awake();
        Ps ??= GetComponent<ParticleEmitter>();
    }

    protected override void Update()
    {
        base.Update();
        if (Ps is null || Ps.IsStopped)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
