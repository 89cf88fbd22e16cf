/*
 * Runs the motion demo on a two-second beat. Start registers the sounds and starts the music;
 * Update gathers frame time and, on each beat, turns the sky, plays a sound and calls Burst, and
 * on each third beat also switches the close camera's priority. The beat number drives the values,
 * so the sequence repeats from run to run.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Effects;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.World;

namespace Voidmarch.App.Demo;

/// <summary>Drives the demo: turns the sky, swaps the virtual cameras and pops bursts at a steady beat.</summary>
internal sealed class DemoDirector : Component
{
    /// <summary>
    /// Seconds gathered since the last beat.
    /// </summary>
    private float _clock;
    private int _beat;

    public Material? Sky { get; set; }

    private IAudioService Audio => Engine.Hosting.EngineLoop.Current.Feature<AudioSystem>().Service;

    protected override void Start()
    {
        SoundPalette.RegisterAll(Audio);
        if (Audio.LoadClip(SoundPalette.MainTheme) is { } theme)
        {
            Audio.PlayMusic(theme, 0f);
        }
    }

    protected override void Update()
    {
        _clock += Engine.Time.DeltaTime;
        if (_clock < 2f)
        {
            return;
        }

        // Subtracting keeps the remainder, so the beat does not drift: a clock of 2.03 starts the
        // next beat at 0.03.
        _clock -= 2f;
        _beat++;
        // The target grows by 8 each beat, and the 1.2 second tween finishes before the next one
        // begins.
        Sky?.FloatTo(Skybox.RotationProperty, _beat * 8f, 1.2f);
        var close = SceneObject.FindChild("Close")?.GetComponent<VirtualCamera>();
        if (close is not null && _beat % 3 == 0)
        {
            // Flips between 5 and 20: a camera that starts at 5 goes to 20 on beat 3 and back to 5
            // on beat 6.
            close.Priority = close.Priority > 10 ? 5 : 20;
        }

        if (Audio.LoadClip(_beat % 2 == 0 ? SoundPalette.Tap : SoundPalette.Gem) is { } clip)
        {
            Audio.PlayEffect(clip);
        }

        Burst(new Vector3(MathF.Sin(_beat) * 1.5f, MathF.Cos(_beat * 1.7f) * 1.5f, -2.2f));
    }

    private void Burst(Vector3 position)
    {
        var node = new SceneObject("Burst", SceneObject);
        node.Transform.Position = position;
        using (Loop.Build())
        {
            var burst = node.AddComponent<ParticleEmitter>();
            // With no steady rate, the 40 particles of the burst are all that this emitter
            // releases.
            burst.RateOverTime = 0f;
            burst.BurstCount = 40;
            burst.Looping = false;
            burst.Duration = 0.1f;
            burst.StartLifetime = 0.8f;
            burst.LifetimeVariation = 0.4f;
            burst.StartSpeed = 3f;
            burst.SpeedVariation = 0.6f;
            burst.Spread = 1f;
            burst.Drag = 2.5f;
            burst.StartSize = 0.14f;
            burst.StartColor = new Color(1f, 0.95f, 0.6f);
            burst.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
            // Each beat adds a new node, so finished ones must remove themselves or they would
            // pile up under the director.
            burst.DestroyWhenStopped = true;
        }
    }

    private static Engine.Hosting.EngineLoop Loop => Engine.Hosting.EngineLoop.Current;
}
