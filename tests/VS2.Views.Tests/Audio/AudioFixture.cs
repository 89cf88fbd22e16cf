using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using VS2.Audio;
using ZanKit.Core;

namespace VS2.Views.Tests.Audio;

/// <summary>
/// The program's sound headless: a loop over a recording device and the given preferences, stepped in frames of
/// 1/8 s (exact in binary, so fades end on whole frames). <see cref="Restart"/> runs the program again over the
/// same preferences.
/// </summary>
public class AudioFixture : IDisposable
{
    public const float Frame = 0.125f;

    public AudioFixture(IPreferenceStore? preferences = null)
    {
        Preferences = preferences ?? new MemoryPreferenceStore();
        (Host, Device) = Start(Preferences);
    }

    public IPreferenceStore Preferences { get; private set; }

    public HeadlessHost Host { get; private set; }

    public RecordingAudioBackend Device { get; private set; }

    public static AudioManager Manager => AudioManager.Instance;

    /// <summary>A silent clip of <paramref name="seconds"/>.</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 100);

    public void Step(int frames = 1) => Host.Steps(frames, Frame);

    /// <summary>The lines of <paramref name="level"/> the engine's console got while <paramref name="act"/> ran.</summary>
    public static List<string> ConsoleLines(ConsoleLevel level, Action act)
    {
        var lines = new List<string>();
        var console = EngineConsole.Sink;
        EngineConsole.Sink = new ConsoleRecorder(level, lines);
        try
        {
            act();
        }
        finally
        {
            EngineConsole.Sink = console;
        }

        return lines;
    }

    /// <summary>Closes the program and starts it again, over <paramref name="preferences"/> when given (a store opened anew).</summary>
    public void Restart(IPreferenceStore? preferences = null)
    {
        Host.Dispose();
        Preferences = preferences ?? Preferences;
        (Host, Device) = Start(Preferences);
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        Host.Dispose();
        ZanRun.StartNew();
    }

    private static (HeadlessHost Host, RecordingAudioBackend Device) Start(IPreferenceStore preferences)
    {
        ZanRun.StartNew();
        var host = new HeadlessHost(preferences);
        var device = new RecordingAudioBackend();
        host.Loop.Feature<AudioSystem>().UseBackend(device);
        AudioTemplates.Register();
        return (host, device);
    }

    private sealed class ConsoleRecorder(ConsoleLevel level, List<string> lines) : IConsoleSink
    {
        public void Write(ConsoleLevel written, string message)
        {
            if (written == level)
            {
                lines.Add(message);
            }
        }
    }
}
