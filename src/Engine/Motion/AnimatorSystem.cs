/*
 * Keeps the animators that register on waking and passes them the loop clock's delta; Attach must
 * run before RunFrame because it supplies that loop.
 */
using Engine.Hosting;

namespace Engine.Motion;

/// <summary>Steps every active animator once per frame in the animator phase, in the order they woke.</summary>
public sealed class AnimatorSystem : ILoopFeature, IFrameSystem
{
    private readonly List<Animator> _animators = [];
    private EngineLoop _loop = null!;

    public void Attach(EngineLoop loop)
    {
        _loop = loop;
        loop.AddFrameSystem(FramePhase.Animators, this);
    }

    internal void Register(Animator animator) => _animators.Add(animator);

    public void RunFrame()
    {
        var delta = _loop.Clock.DeltaTime;
        // Animators woken by an event handler during this pass are appended past this count, so
        // they first step next frame.
        var count = _animators.Count;
        var anyDestroyed = false;
        for (var i = 0; i < count; i++)
        {
            var animator = _animators[i];
            if (animator.IsDestroyed)
            {
                anyDestroyed = true;
            }
            else if (animator.IsActiveAndEnabled)
            {
                animator.Step(delta);
            }
        }

        // Removing only after the pass keeps the indexes above valid.
        if (anyDestroyed)
        {
            _animators.RemoveAll(static a => a.IsDestroyed);
        }
    }
}
