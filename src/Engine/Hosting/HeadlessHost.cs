using System.Numerics;
using Engine.Input;
using Engine.Input.Scripting;
using Engine.Rendering;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine without a window: frames are stepped with a chosen delta, and taps, drags, keys and
/// pause notices are injected. Used by tests, benchmarks and the program's headless mode.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultDelta = 1f / 60f;

    private readonly RenderContext _render;
    private readonly List<Exception> _errors = [];

    public HeadlessHost(IPreferenceStore? preferences = null, string? dataPath = null, int width = 720, int height = 1280, IRenderer2D? canvas = null, IRenderer3D? world = null)
    {
        Loop = new EngineLoop(preferences ?? new MemoryPreferenceStore(), dataPath ?? Path.Combine(Path.GetTempPath(), "headless-" + Application.Identifier));
        Loop.Display.Resize(width, height);
        Loop.UnhandledError += _errors.Add;
        _render = new RenderContext(canvas ?? new NullRenderer2D(), world);
    }

    public EngineLoop Loop { get; }

    public InputState Input => Loop.Input;

    /// <summary>Every exception that escaped a component, routine or posted work so far.</summary>
    public IReadOnlyList<Exception> Errors => _errors;

    public void Step(float deltaSeconds = DefaultDelta) => Loop.RunFrame(deltaSeconds, _render);

    public void Steps(int frames, float deltaSeconds = DefaultDelta)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(deltaSeconds);
        }
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(float seconds, float deltaSeconds = DefaultDelta)
    {
        var end = Loop.Clock.UnscaledTime + seconds - 1e-5;
        while (Loop.Clock.UnscaledTime < end)
        {
            Step(deltaSeconds);
        }
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 10_000, float deltaSeconds = DefaultDelta)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }

            Step(deltaSeconds);
        }

        throw new TimeoutException($"Condition not reached within {maxFrames} frames");
    }

    /// <summary>
    /// Steps until the condition holds while work on other threads (downloads, readiness checks) goes on; fails
    /// when <paramref name="wallLimit"/> of real time has passed. The outcome does not depend on how fast the
    /// machine is, only the number of frames does.
    /// </summary>
    public void StepUntil(Func<bool> condition, TimeSpan wallLimit, float deltaSeconds = DefaultDelta)
    {
        var deadline = DateTime.UtcNow + wallLimit;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Condition not reached within {wallLimit.TotalSeconds:0.#} s");
            }

            Step(deltaSeconds);
            Thread.Yield();
        }
    }

    /// <summary>Presses in one frame and releases in the next, at the same point (pixels, origin bottom left).</summary>
    public void Tap(Vector2 position)
    {
        Input.PressPointer(position);
        Step();
        Input.ReleasePointer(position);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="moves"/> frames to <paramref name="to"/>, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 8)
    {
        Input.PressPointer(from);
        Step();
        for (var i = 1; i <= moves; i++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, i / (float)moves));
            Step();
        }

        Input.ReleasePointer(to);
        Step();
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive: away from the player) with the pointer at a point.</summary>
    public void Scroll(Vector2 position, float notches)
    {
        Input.MovePointer(position);
        Input.Scroll(notches);
        Step();
    }

    /// <summary>Presses a key in one frame and releases it in the next.</summary>
    public void PressKey(Key key)
    {
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
        Step();
    }

    public void TypeText(string text)
    {
        foreach (var character in text)
        {
            Input.Type(character);
        }

        Step();
    }

    /// <summary>Plays an input script until it ends or fails (see <see cref="InputScriptPlayer.Failure"/>); a script still running after <paramref name="maxFrames"/> is an error.</summary>
    public void Play(InputScriptPlayer player, int maxFrames = 100_000, float deltaSeconds = DefaultDelta)
    {
        ArgumentNullException.ThrowIfNull(player);
        for (var i = 0; i < maxFrames && !player.IsFinished; i++)
        {
            player.BeforeFrame(Loop);
            Step(deltaSeconds);
            player.AfterFrame(Loop);
        }

        if (!player.IsFinished)
        {
            throw new TimeoutException($"The script was still at '{player.CurrentStep}' after {maxFrames} frames");
        }
    }

    /// <summary>Until disposed, work awaited on this thread resumes in this host's frames.</summary>
    public MainThreadScope EnterMainThread() => new(Loop);

    public void Pause() => Loop.NotifyPause(true);

    public void Resume() => Loop.NotifyPause(false);

    public void Dispose()
    {
        Loop.Shutdown();
    }
}
