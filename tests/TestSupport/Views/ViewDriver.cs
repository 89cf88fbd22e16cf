using System.Numerics;
using Engine.Hosting;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using ZanKit.Views;

namespace TestSupport;

/// <summary>
/// Plays views headless as a player would: finds a control by its name, taps the centre of its rectangle on the
/// screen through the real input dispatch, and steps frames until what a test waits for is on screen. Every
/// wait is bounded and fails with what was shown instead.
/// </summary>
public class ViewDriver(HeadlessHost host)
{
    public const int MaxFrames = 2_000;

    private readonly List<RaycastResult> _hits = [];

    public HeadlessHost Host { get; } = host;

    /// <summary>Every exception that escaped a component, a routine or posted work so far.</summary>
    public IReadOnlyList<Exception> Errors => Host.Errors;

    public void Step(int frames = 1) => Host.Steps(frames);

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails on an error or after <see cref="MaxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, string what)
    {
        for (var i = 0; i < MaxFrames; i++)
        {
            ThrowOnErrors();
            if (condition())
            {
                return;
            }

            Host.Step();
        }

        throw new TimeoutException($"{what} did not happen within {MaxFrames} frames; {Shown()}");
    }

    /// <summary>As <see cref="StepUntil"/> while work on other threads goes on (start-up): bounded in real time instead.</summary>
    public void StepUntil(Func<bool> condition, string what, TimeSpan wallLimit)
    {
        try
        {
            Host.StepUntil(() => Errors.Count > 0 || condition(), wallLimit);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"{what} did not happen within {wallLimit.TotalSeconds:0} s; {Shown()}");
        }

        ThrowOnErrors();
    }

    /// <summary>Steps until an active T is on screen and its clips have ended, then returns it.</summary>
    public T StepUntilShown<T>()
        where T : Component
    {
        T? shown = null;
        // A clip asked for in this frame starts only at the next animator step: until then nothing looks animated.
        Host.Step();
        StepUntil(() => (shown = FindShown<T>()) is not null, typeof(T).Name + " being shown");
        Host.Step();
        return shown!;
    }

    /// <summary>Steps until no clip under <paramref name="node"/> is still playing to its end (loops never end, so they do not count).</summary>
    public void StepUntilSettled(SceneObject node)
    {
        ArgumentNullException.ThrowIfNull(node);
        Host.Step();
        StepUntil(() => node.IsDestroyed || !IsAnimating(node), $"the clips of '{node.Name}' ending");
    }

    /// <summary>
    /// The one active object named <paramref name="name"/>; none or several is an error that lists them. A path of
    /// names ("bd.a.01/BtnUpgrade") finds the first, then each next name among the shown objects under it.
    /// </summary>
    public SceneObject Find(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var parts = name.Split('/');
        var node = FindOne(parts[0]);
        for (var i = 1; i < parts.Length; i++)
        {
            node = node.FindChild(parts[i], includeInactive: false)
                ?? throw new InvalidOperationException($"Nothing named '{parts[i]}' is shown under '{PathOf(node)}'; {Shown()}");
        }

        return node;
    }

    private SceneObject FindOne(string name)
    {
        var found = new List<SceneObject>();
        foreach (var root in EngineLoop.Current.Roots)
        {
            Collect(root, name, found);
        }

        return found.Count switch
        {
            1 => found[0],
            0 => throw new InvalidOperationException($"Nothing named '{name}' is shown; {Shown()}"),
            _ => throw new InvalidOperationException($"{found.Count} objects named '{name}' are shown: {string.Join(", ", found.Select(PathOf))}"),
        };
    }

    /// <summary>Taps the control named <paramref name="name"/>.</summary>
    public void Tap(string name) => Tap(Find(name));

    public void Tap(Component control) => Tap(control.SceneObject);

    /// <summary>Presses and releases at the centre of the object's rectangle; something else in front of it there is an error.</summary>
    public void Tap(SceneObject target)
    {
        if (target.Transform is not RectTransform rect)
        {
            throw new InvalidOperationException($"'{PathOf(target)}' is not on the interface");
        }

        var centre = rect.WorldRect.Center;
        UiSystem.Current.Raycaster.RaycastAll(centre, _hits);
        if (_hits.Count == 0 || !IsWithin(_hits[0].Target, target))
        {
            var front = _hits.Count == 0 ? "nothing that takes taps" : "'" + PathOf(_hits[0].Target) + "'";
            throw new InvalidOperationException($"A tap on '{PathOf(target)}' at {centre} would reach {front}");
        }

        Host.Tap(centre);
    }

    public void Tap(Vector2 screenPoint) => Host.Tap(screenPoint);

    /// <summary>What the screen shows, for failure messages: the current scene and its pop-ups.</summary>
    public static string Shown()
    {
        var scene = ZanScene.CurrentScene;
        var popups = scene is null ? "" : string.Join(", ", scene.PopOuts.Select(p => p.GetType().Name));
        return $"scene {scene?.GetType().Name ?? "none"}, pop-ups [{popups}]";
    }

    private void ThrowOnErrors()
    {
        if (Errors.Count > 0)
        {
            throw new InvalidOperationException("The views failed: " + string.Join("\n", Errors), Errors[0]);
        }
    }

    private static T? FindShown<T>()
        where T : Component
    {
        var found = new List<T>();
        foreach (var root in EngineLoop.Current.Roots)
        {
            root.GetComponentsInChildren(found);
            foreach (var candidate in found)
            {
                if (candidate.IsActiveAndEnabled && !IsAnimating(candidate.SceneObject))
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    protected static bool IsAnimating(SceneObject node)
    {
        var animators = new List<Animator>();
        node.GetComponentsInChildren(animators);
        return animators.Exists(a => a.IsActiveAndEnabled && a.IsPlaying && !Loops(a));
    }

    private static bool Loops(Animator animator) =>
        animator.CurrentStateName is { } state && animator.Controller?.TryGetState(state, out var playing) == true && playing.Clip.Loop;

    private static void Collect(SceneObject node, string name, List<SceneObject> found)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.Name == name)
        {
            found.Add(node);
        }

        foreach (var child in node.Children)
        {
            Collect(child, name, found);
        }
    }

    private static bool IsWithin(SceneObject hit, SceneObject target)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == target)
            {
                return true;
            }
        }

        return false;
    }

    private static string PathOf(SceneObject node) => node.Parent is null ? node.Name : PathOf(node.Parent) + "/" + node.Name;
}
