using System.Numerics;
using Engine.Audio;
using Engine.Randomness;
using Engine.Scene;
using Engine.World.Procedural;
using VS2.Views.Kit;
using VS2.Views.World;
using ZanKit.Events;

namespace VS2.Views.Tests.World;

/// <summary>
/// The world view set up on a new game headless, as the gameplay scene sets it up, with planet surfaces at their
/// small stand-in size (nothing is generated off the frame) and clips as long as authored, so a test can land
/// long frames on their moments. Records the game's events a test asks for.
/// </summary>
public class WorldFixture : ViewFixture
{
    private readonly List<ZanEvent> _events = [];

    public WorldFixture()
    {
        PlanetTextureLibrary.Clear();
        ViewClipTiming.Current.FixedLength = null;
        _ = Game;
        WorldTemplates.Register(PlanetTextureLibrary.PreviewWidth);
        World = ZanKit.Views.ZanView.CreateInstance<GoWorldRootController>();
        World.SetParent(Scene.WorldRoot);
        World.Random = Random;
        Host.Loop.Feature<AudioSystem>().UseBackend(Device);
    }

    /// <summary>Hears every sound the world plays.</summary>
    public RecordingAudioBackend Device { get; } = new();

    /// <summary>The clips of the sound effects played so far, in order.</summary>
    public IReadOnlyList<string> Sounds => [.. Device.Voices.Where(v => !v.Streamed).Select(v => v.Clip.Name)];

    public GoWorldRootController World { get; }

    /// <summary>Chooses the creation effect: below 0.5 the swirl, above it the flare.</summary>
    public ScriptedRandom Random { get; } = new();

    /// <summary>The screen's centre, where the world (and the planet) is.</summary>
    public static Vector2 Centre => new(270f, 480f);

    /// <summary>The models under the planet parent, by template name, with whether each is shown.</summary>
    public IReadOnlyList<(string Name, bool Shown)> Models
    {
        get
        {
            var models = new List<(string, bool)>();
            foreach (var child in World.TransPlanetParent.Children)
            {
                if (!child.IsDestroyed)
                {
                    models.Add((child.Name, child.ActiveSelf));
                }
            }

            return models;
        }
    }

    /// <summary>The one model shown; none or several fails.</summary>
    public string ShownModel => Assert.Single(Models, m => m.Shown).Name;

    /// <summary>The layouts' camera objects that are on.</summary>
    public List<string> LiveLayoutCameras() =>
        [.. World.VcsCameras.Where(c => c.GoTrans.ActiveSelf).Select(c => c.GoTrans.Name)];

    public void SetUp()
    {
        World.SetupView(Game);
        Step();
    }

    /// <summary>Records every event of type T the game raises from now on.</summary>
    public void Record<T>()
        where T : ZanEvent => Game.AddListener<T>(_events.Add);

    public IReadOnlyList<T> Recorded<T>()
        where T : ZanEvent => _events.OfType<T>().ToList();

    public void Emit(ZanEvent e) => Game.EmitEvent(e);

    /// <summary>The longest frame the engine lets pass (a third of a second), for a run at a crawl.</summary>
    public const float LongFrame = Engine.Timing.FrameClock.MaximumDeltaTime;

    /// <summary>Long frames that together last at least <paramref name="seconds"/>.</summary>
    public void StepLong(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += LongFrame)
        {
            Host.Step(LongFrame);
        }
    }

    public int Count<T>()
        where T : Component
    {
        var found = new List<T>();
        World.SceneObject.GetComponentsInChildren(found);
        return found.Count;
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        PlanetTextureLibrary.Clear();
    }

    /// <summary>Hands out the values a test queues, then 0.</summary>
    public sealed class ScriptedRandom : IRandomSource
    {
        private readonly Queue<float> _values = new();

        public void Enqueue(float value) => _values.Enqueue(value);

        public float NextFloat() => _values.Count > 0 ? _values.Dequeue() : 0f;

        public int NextInt(int minInclusive, int maxExclusive) => minInclusive;
    }
}
