/*
 * Pins down the order in which components receive their lifecycle calls. StepRecorder components
 * write each call into one journal shared by the test, and the host advances frames on demand.
 * Most tests build objects, step once so that Start is over, clear the journal, and then compare
 * what a single action adds to it. Creation normally wakes a component at once, while a build
 * scope holds that back until the scope closes.
 */
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Tests.Scene;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Awake and OnEnable run inside AddComponent and land in the recorder's own default list,
    /// because the shared journal is assigned only afterwards. The caller gets an empty journal and
    /// a component whose Start is still due in the next step.
    /// </summary>
    private StepRecorder Add(string name, SceneObject? parent = null)
    {
        var node = new SceneObject(name, parent);
        var recorder = node.AddComponent<StepRecorder>();
        recorder.Journal = _journal;
        _journal.Clear();
        return recorder;
    }

    [Fact]
    public void Steps_run_in_frame_order_and_start_comes_before_the_first_update()
    {
        var node = new SceneObject("a");
        // The scope delays Awake until the journal is in place; without it the first two entries
        // would be missing.
        using (_host.Loop.Build())
        {
            node.AddComponent<StepRecorder>().Journal = _journal;
        }

        _host.Step();
        _host.Step();

        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"],
            _journal);
    }

    [Fact]
    public void Creation_runs_at_once_outside_a_build_scope()
    {
        var node = new SceneObject("a");
        // The journal is set before the component is attached, so the calls made during
        // AddComponent are caught without a build scope.
        var recorder = new StepRecorder { Journal = _journal };
        node.AddComponent(recorder);

        Assert.Equal(["a.Awake", "a.OnEnable"], _journal);
    }

    [Fact]
    public void Deactivation_disables_children_and_reactivation_enables_them_without_a_second_start()
    {
        var parent = Add("p");
        var child = Add("c", parent.SceneObject);
        _host.Step();
        _journal.Clear();

        parent.SceneObject.SetActive(false);
        // This step adds nothing to the journal: inactive objects get no updates.
        _host.Step();
        parent.SceneObject.SetActive(true);
        _host.Step();

        // Parent comes before child both ways, and no Start appears because both had theirs in the
        // first step.
        Assert.Equal(
            ["p.OnDisable", "c.OnDisable", "p.OnEnable", "c.OnEnable", "p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate"],
            _journal);
        // Deactivating the parent leaves the child's own flag alone, which is how the child comes
        // back with it.
        Assert.True(child.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_object_created_inactive_starts_only_when_first_active()
    {
        var node = new SceneObject("a");
        node.SetActive(false);
        var recorder = node.AddComponent<StepRecorder>();
        recorder.Journal = _journal;
        _host.Steps(2);
        Assert.Empty(_journal);

        node.SetActive(true);
        _host.Step();

        // Awake is absent: had it waited for activation it would be listed here, but it ran during
        // AddComponent, before the journal was assigned.
        Assert.Equal(["a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_immediate_destroy_does_not()
    {
        var deferred = Add("d");
        var immediate = Add("i");
        _host.Step();
        _journal.Clear();

        deferred.OnUpdate = self => SceneObject.Destroy(self.SceneObject);
        immediate.OnUpdate = self => SceneObject.DestroyImmediate(self.SceneObject);
        _host.Step();
        _host.Step();

        // The object destroyed at once is gone before LateUpdate, while the deferred one still
        // gets its LateUpdate and is torn down after it. The second step adds nothing for either.
        Assert.Equal(["d.Update", "i.Update", "i.OnDisable", "i.OnDestroy", "d.LateUpdate", "d.OnDisable", "d.OnDestroy"], _journal);
        Assert.True(deferred.SceneObject.IsDestroyed);
        Assert.True(immediate.IsDestroyed);
    }

    [Fact]
    public void Destroying_another_object_during_updates_skips_it_safely()
    {
        var first = Add("first");
        var second = Add("second");
        _host.Step();
        _journal.Clear();
        // The first object updates earlier in the same pass, so the second is destroyed while its
        // turn is still to come. The loop must tolerate that change during its walk.
        first.OnUpdate = _ => SceneObject.DestroyImmediate(second.SceneObject);

        _host.Step();

        Assert.DoesNotContain("second.Update", _journal);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Destroying_a_parent_destroys_children_first()
    {
        var parent = Add("p");
        Add("c", parent.SceneObject);
        _host.Step();
        _journal.Clear();

        SceneObject.DestroyImmediate(parent.SceneObject);

        // Each object finishes both its calls before its parent begins, so a child can still rely
        // on its parent in OnDestroy.
        Assert.Equal(["c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy"], _journal);
        Assert.DoesNotContain(parent.SceneObject, _host.Loop.Roots);
    }

    [Fact]
    public void A_throwing_step_is_reported_and_later_components_still_run()
    {
        var failing = Add("f");
        var later = Add("l");
        _host.Step();
        _journal.Clear();
        failing.OnUpdate = _ => throw new InvalidOperationException("boom");

        _host.Step();

        // The exception ends only the failing component's step. The host collects it in Errors
        // instead of letting it leave Step.
        Assert.Contains("l.Update", _journal);
        Assert.Single(_host.Errors);
    }

    [Fact]
    public void Components_in_a_build_scope_wake_after_the_tree_is_wired()
    {
        SceneObject root;
        using (_host.Loop.Build())
        {
            root = new SceneObject("root");
            var child = new SceneObject("child", root);
            child.AddComponent<StepRecorder>().Journal = _journal;
            // Nothing has woken although the component is attached, so Awake may count on the
            // whole tree and on properties set within the scope.
            Assert.Empty(_journal);
        }

        Assert.Equal(["child.Awake", "child.OnEnable"], _journal);
    }

    [Fact]
    public void Pause_notices_reach_every_component()
    {
        Add("a");
        _host.Pause();
        _host.Resume();
        Assert.Equal(["a.Pause(True)", "a.Pause(False)"], _journal);
    }
}
