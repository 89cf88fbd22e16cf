/*
 * Takes components through waking, enabling, start, per-frame steps and destruction, recording
 * progress in Component.State. SceneObject reports creation, activation changes and removal here,
 * and Component.Enabled calls Enable and Disable directly. Wake files a component in the update
 * lists and the start queue; RunStarts then sets the Started flag, without which RunStep skips it,
 * so starts must run before updates for both to happen in one frame. RunEndOfFrameDestroys belongs
 * after the steps, because it shrinks the lists they walk.
 */
using Engine.Hosting;

namespace Engine.Scene;

/// <summary>
/// Runs the components' steps: creation and enable as they are added, start before their first frame,
/// the per-frame steps each frame, disable and destruction. Destroying anything during any step is safe:
/// lists are walked by index and destroyed entries are dropped after the frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly EngineLoop _loop;
    /// <summary>
    /// Woken components whose Start has not run; inactive or disabled ones wait here across frames.
    /// </summary>
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _updates = [];
    private readonly List<Component> _lateUpdates = [];
    /// <summary>
    /// Components created while a build scope is open, in creation order.
    /// </summary>
    private readonly List<Component> _pendingAwake = [];
    private readonly List<SceneObject> _destroyObjects = [];
    private readonly List<Component> _destroyComponents = [];
    private readonly List<Component> _startBuffer = [];
    private int _buildDepth;
    /// <summary>
    /// Set by Destroyed, so that the end-of-frame pass scans the lists only when something was
    /// destroyed.
    /// </summary>
    private bool _listsNeedCompaction;

    public Lifecycle(EngineLoop loop) => _loop = loop;

    /// <summary>
    /// Destroyed components still count until the end-of-frame compaction.
    /// </summary>
    public int LiveUpdateCount => _updates.Count;

    /// <summary>
    /// Pair with EndBuild: while the depth is above zero, Created queues components instead of
    /// waking them.
    /// </summary>
    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        // Only the outermost scope wakes components: with two nested scopes the inner call goes
        // from 2 to 1 and returns, the outer one reaches 0 and continues.
        if (--_buildDepth > 0)
        {
            return;
        }

        // A template's components wake only once the whole tree is built and wired. The list is taken first:
        // a creation step may build another template, whose scope must not wake this one's components again.
        var pending = _pendingAwake.ToArray();
        _pendingAwake.Clear();
        for (var i = 0; i < pending.Length; i++)
        {
            Wake(pending[i]);
        }
    }

    public void Created(Component component)
    {
        if (_buildDepth > 0)
        {
            _pendingAwake.Add(component);
        }
        else
        {
            Wake(component);
        }
    }

    public void ActivationChanged(Component component, bool active)
    {
        // A component that has not woken needs no notice, because Wake checks its activity itself.
        if (!component.State.HasFlag(ComponentState.Awoken) || component.IsDestroyed)
        {
            return;
        }

        if (active)
        {
            if (component.Enabled)
            {
                Enable(component);
            }
        }
        else
        {
            // Routines are stopped here and not in Disable, so deactivating the object ends them
            // while setting Enabled to false does not.
            _loop.Routines.StopAll(component);
            Disable(component);
        }
    }

    public void Enable(Component component)
    {
        if (component.State.HasFlag(ComponentState.Enabled))
        {
            return;
        }

        // The flag changes before the callback, so a nested Enable from OnEnable returns at the
        // check above.
        component.State |= ComponentState.Enabled;
        Run(component, static c => c.OnEnable());
    }

    public void Disable(Component component)
    {
        if (!component.State.HasFlag(ComponentState.Enabled))
        {
            return;
        }

        component.State &= ~ComponentState.Enabled;
        Run(component, static c => c.OnDisable());
    }

    /// <summary>
    /// The caller passes the activity from before the destruction began, which decides whether
    /// OnDisable is due.
    /// </summary>
    public void Destroyed(Component component, bool wasActive)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        var awoken = component.State.HasFlag(ComponentState.Awoken);
        if (awoken && wasActive)
        {
            Disable(component);
        }

        // Set after OnDisable and before OnDestroy, so IsDestroyed is still false in the first and
        // true in the second.
        component.State |= ComponentState.Destroyed;
        // Cancelling after OnDisable also drops routines and delayed calls that OnDisable itself
        // started.
        _loop.Routines.StopAll(component);
        _loop.Invokes.CancelAll(component);
        // The lists are only marked here, since a step may be walking them by index.
        _listsNeedCompaction = true;
        // A component that never woke gets no OnDestroy.
        if (awoken)
        {
            Run(component, static c => c.OnDestroy());
        }
    }

    /// <summary>
    /// Queuing the same object twice is harmless: DestroyNow returns at once for a destroyed
    /// object.
    /// </summary>
    public void DestroyAtEndOfFrame(SceneObject target) => _destroyObjects.Add(target);

    public void DestroyAtEndOfFrame(Component target) => _destroyComponents.Add(target);

    /// <summary>Start of every component that became ready since the last frame, before its first update.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        // Starts may create components; those start next frame.
        _startBuffer.AddRange(_pendingStart);
        _pendingStart.Clear();
        for (var i = 0; i < _startBuffer.Count; i++)
        {
            var component = _startBuffer[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            if (!component.IsActiveAndEnabled)
            {
                // Goes back in the queue, so Start waits for the first frame in which the
                // component is active and enabled.
                _pendingStart.Add(component);
                continue;
            }

            // Set before the call, so a component whose Start throws still receives its updates.
            component.State |= ComponentState.Started;
            Run(component, static c => c.Start());
        }

        _startBuffer.Clear();
    }

    public void RunUpdates() => RunStep(_updates, static c => c.Update());

    public void RunLateUpdates() => RunStep(_lateUpdates, static c => c.LateUpdate());

    public void RunEndOfFrameDestroys()
    {
        // Destruction can queue more destruction; keep going until the queues are empty.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            // The count is read again on each pass, so components queued by a callback during this
            // walk are handled in it; those queued while objects are destroyed below get another
            // round of the outer loop.
            for (var i = 0; i < _destroyComponents.Count; i++)
            {
                var component = _destroyComponents[i];
                if (!component.IsDestroyed)
                {
                    component.SceneObject.RemoveComponentNow(component);
                }
            }

            _destroyComponents.Clear();
            for (var i = 0; i < _destroyObjects.Count; i++)
            {
                _destroyObjects[i].DestroyNow();
            }

            _destroyObjects.Clear();
        }

        if (_listsNeedCompaction)
        {
            // Runs once both queues are empty, so a single pass also covers whatever the
            // destruction above set off.
            _updates.RemoveAll(static c => c.IsDestroyed);
            _lateUpdates.RemoveAll(static c => c.IsDestroyed);
            _pendingStart.RemoveAll(static c => c.IsDestroyed);
            _listsNeedCompaction = false;
        }
    }

    /// <summary>Sends an application notice (pause, quit) to every live component.</summary>
    public void Broadcast(Action<Component> notice)
    {
        var roots = _loop.Scenes.SnapshotRoots();
        for (var i = 0; i < roots.Count; i++)
        {
            BroadcastTo(roots[i], notice);
        }
    }

    private void BroadcastTo(SceneObject node, Action<Component> notice)
    {
        // Only destroyed nodes are skipped; inactive objects and disabled components get the
        // notice too.
        if (node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Run(components[i], notice);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            BroadcastTo(children[i], notice);
        }
    }

    /// <summary>
    /// Awake runs even on an inactive or disabled component; only OnEnable depends on activity.
    /// </summary>
    private void Wake(Component component)
    {
        if (component.IsDestroyed || component.State.HasFlag(ComponentState.Awoken))
        {
            return;
        }

        component.State |= ComponentState.Awoken;
        var steps = ComponentSteps.Of(component.GetType());
        if (steps.Update)
        {
            _updates.Add(component);
        }

        if (steps.LateUpdate)
        {
            _lateUpdates.Add(component);
        }

        // Queued before Awake runs, so components that Awake creates start after this one.
        _pendingStart.Add(component);
        Run(component, static c => c.Awake());
        // Checked after Awake, which may have disabled or destroyed the component.
        if (component.IsActiveAndEnabled)
        {
            Enable(component);
        }
    }

    private void RunStep(List<Component> components, Action<Component> step)
    {
        // Components added during this step run from the next frame.
        var count = components.Count;
        // The second bound guards against the list becoming shorter during the walk.
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.State.HasFlag(ComponentState.Started) && component.IsActiveAndEnabled)
            {
                Run(component, step);
            }
        }
    }

    /// <summary>
    /// An exception from one component's step is reported with that component and goes no further,
    /// so the remaining components still run.
    /// </summary>
    private void Run(Component component, Action<Component> step)
    {
        try
        {
            step(component);
        }
        catch (Exception error)
        {
            _loop.ReportUnhandled(error, component);
        }
    }
}
