using System.Diagnostics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs an engine loop in a resizable window at the target frame rate. Minimising or losing focus is the
/// platform's pause notice and coming back its resume; while paused the scene is drawn but not advanced. The
/// close button asks the game to quit; Escape is left to the game as its back key.
/// </summary>
public sealed class RaylibWindowHost : IDisposable
{
    // What the last renderer seen was, so the next start opens the window with the right anti-aliasing at once.
    private const string RendererKindKey = "window.renderer_kind";
    private const int CpuRenderer = 1;
    private const int GraphicsCard = 2;
    private const int EmptyFramesMeasured = 120;

    private readonly WindowOptions _options;
    private readonly RaylibTextures _textures = new();
    private readonly Raylib2DRenderer _canvas;
    private readonly RaylibWorldRenderer _world;
    private readonly RaylibInput _input = new();
    private readonly RenderContext _render;
    private readonly SynchronizationContext? _previousContext;
    private readonly IClipboard _previousClipboard;
    private bool _paused;
    private readonly FramePacer _pacer = new(SystemFrameClock.Instance);

    public RaylibWindowHost(EngineLoop loop, WindowOptions options)
    {
        Loop = loop;
        _options = options;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        OpenWindow(options.AntiAliasing switch
        {
            AntiAliasing.On => true,
            AntiAliasing.Off => false,
            _ => loop.Preferences.GetInt(RendererKindKey) switch
            {
                CpuRenderer => false,
                GraphicsCard => true,
                _ => !GlRenderer.LikelySoftware(),
            },
        });
        Renderer = GlRenderer.Name();
        // Kept for the next start, which then opens the window right even where the guess was wrong. A start on the
        // same renderer as the last writes nothing.
        var kind = GlRenderer.IsSoftware(Renderer) ? CpuRenderer : GraphicsCard;
        if (loop.Preferences.GetInt(RendererKindKey) != kind)
        {
            loop.Preferences.SetInt(RendererKindKey, kind);
        }
        RL.SetWindowMinSize(270, 480);
        RL.SetExitKey(KeyboardKey.Null);
        _canvas = new Raylib2DRenderer(_textures);
        _world = new RaylibWorldRenderer(_textures);
        if (RaylibAudioBackend.TryOpen() is { } audio)
        {
            loop.Feature<AudioSystem>().UseBackend(audio);
        }

        _render = new RenderContext(_canvas, _world);
        _previousClipboard = Clipboard.Current;
        Clipboard.Current = new RaylibClipboard();
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(loop.MainThread);
        SyncDisplay();
    }

    public EngineLoop Loop { get; }

    /// <summary>The OpenGL renderer drawing the window.</summary>
    public string Renderer { get; }

    public bool Multisampled { get; private set; }

    /// <summary>Runs frames until the game quits, the window closes or the frame limit is reached.</summary>
    public void Run()
    {
        var frames = 0;
        var times = _options.ReportFrameTimes ? new FrameTimes(Math.Max(Application.TargetFrameRate, 1)) : null;
        long frameStart = 0;
        while (!Loop.QuitRequested)
        {
            var previousStart = frameStart;
            frameStart = Stopwatch.GetTimestamp();
            if (RL.WindowShouldClose())
            {
                Loop.RequestQuit();
                break;
            }

            SyncDisplay();
            SyncPause();
            RL.BeginDrawing();
            RL.ClearBackground(_options.Background.ToRaylib());
            _world.BeginFrame();
            var script = _options.Script;
            if (_paused)
            {
                Loop.RenderPasses.Render(_render);
            }
            else
            {
                if (script is null)
                {
                    _input.Read(Loop.Input, _canvas.Flip);
                }
                else
                {
                    script.BeforeFrame(Loop);
                }

                Loop.RunFrame(_options.FixedDeltaSeconds ?? RL.GetFrameTime(), _render);
                script?.AfterFrame(Loop);
            }

            frames++;
            var last = (_options.FrameLimit is { } limit && frames >= limit) || script is { IsFinished: true };
            if (last && _options.ScreenshotPath is { } path)
            {
                SaveScreenshot(path);
            }

            RL.EndDrawing();
            _textures.UnloadReleased();
            _world.UnloadReleased();
            var busyMs = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            Pace();
            times?.Scene(SceneManager.ActiveSceneName, busyMs, Interval(previousStart, frameStart));
            if (last)
            {
                break;
            }
        }

        if (times is not null)
        {
            MeasureEmptyFrames(times, frameStart);
            EngineConsole.Log(times.Report($"{RL.GetScreenWidth()}×{RL.GetScreenHeight()}, {Renderer}, {(Multisampled ? "4× multisampling" : "no multisampling")}"));
        }
    }

    public void Dispose()
    {
        Loop.Shutdown();
        Loop.Feature<AudioSystem>().Dispose();
        _world.Dispose();
        _textures.Dispose();
        Clipboard.Current = _previousClipboard;
        RL.CloseWindow();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
    }

    private void OpenWindow(bool multisampled)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        RL.SetConfigFlags(multisampled ? flags | ConfigFlags.Msaa4xHint : flags);
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is a display available?)");
        }

        Multisampled = multisampled;
    }

    /// <summary>
    /// Clear and present only, paced like the scene's frames: the renderer's own floor. The first interval runs from
    /// the last scene frame's start.
    /// </summary>
    private void MeasureEmptyFrames(FrameTimes times, long frameStart)
    {
        for (var i = 0; i < EmptyFramesMeasured && !RL.WindowShouldClose(); i++)
        {
            var previousStart = frameStart;
            frameStart = Stopwatch.GetTimestamp();
            RL.BeginDrawing();
            RL.ClearBackground(_options.Background.ToRaylib());
            RL.EndDrawing();
            var busyMs = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            Pace();
            times.Empty(busyMs, Interval(previousStart, frameStart));
        }
    }

    /// <summary>
    /// Waits for the next frame at the target rate. Raylib's own wait sleeps the whole way and wakes late on a busy
    /// machine, so the host paces frames itself. A fixed step runs as fast as the machine draws (its time is the frame
    /// count, not the clock) unless frame times are measured.
    /// </summary>
    private void Pace()
    {
        var target = Application.TargetFrameRate;
        if (target > 0 && (_options.FixedDeltaSeconds is null || _options.ReportFrameTimes))
        {
            _pacer.WaitForNextFrame(target);
        }
    }

    private static double Interval(long previousStart, long frameStart) =>
        previousStart == 0 ? 0 : Stopwatch.GetElapsedTime(previousStart, frameStart).TotalMilliseconds;

    private void SyncDisplay()
    {
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        Loop.Display.Resize(width, height);
        _canvas.Flip = new ScreenFlip(height);
    }

    private void SyncPause()
    {
        var away = RL.IsWindowMinimized() || (!RL.IsWindowFocused() && _options.Script is null);
        if (away == _paused)
        {
            return;
        }

        _paused = away;
        Loop.NotifyPause(away);
    }

    private static void SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Flush the batched draws so the read-back holds the whole frame before it is presented.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, path))
            {
                throw new IOException($"Could not write the screenshot to '{path}'");
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
