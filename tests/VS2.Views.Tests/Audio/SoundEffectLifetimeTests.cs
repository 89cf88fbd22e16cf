using Engine.Audio;
using VS2.Audio;

namespace VS2.Views.Tests.Audio;

/// <summary>
/// How long sound effects live, frame by frame (1/8 s each, longer than a clip's last sliver): a script of
/// requests and waits, and the frames in which each effect ended ("frame:clip"). Clips last 0.25 s.
/// </summary>
public sealed class SoundEffectLifetimeTests : AudioFixture
{
    private const int Frames = 40;

    private readonly Dictionary<string, AudioClip> _clips = new()
    {
        ["a"] = Clip("a", 0.25f),
        ["b"] = Clip("b", 0.25f),
        ["c"] = Clip("c", 0.25f),
    };

    private readonly List<string> _ended = [];
    private int _frame;

    [Theory]
    // Effects ending together all end in that frame, the newest first.
    [InlineData("once a, once b, once c", "2:c 2:b 2:a", 0)]
    [InlineData("for a 0.125, for b 0.125", "1:b 1:a", 0)]
    // Longer than the clip: it loops; two requests are two effects.
    [InlineData("for a 0.5, for a 0.5", "4:a 4:a", 0)]
    // A singleton asked again only gets its time again, whoever asks.
    [InlineData("single a 0.5, wait 2, single a 0.5", "6:a", 0)]
    [InlineData("single a 0.5, wait 2, for a 0.5", "6:a", 0)]
    [InlineData("for a 0.5, wait 2, single a 0.5", "4:a 6:a", 0)]
    [InlineData("repeat a 2", "4:a", 0)]
    [InlineData("repeat a 0", "2:a", 0)]
    [InlineData("repeat a -1", "", 1)]
    // Stopping all ends them at once without their callbacks.
    [InlineData("repeat a -1, once b, wait 1, stop", "", 0)]
    // A paused effect neither counts down nor ends.
    [InlineData("once a, pause, wait 10, resume", "12:a", 0)]
    public void EffectsEndWhenTheirTimeIsUp(string script, string ended, int stillPlaying)
    {
        foreach (var request in script.Split(", "))
        {
            Run(request.Split(' '));
        }

        while (_frame < Frames)
        {
            StepFrame();
        }

        Assert.Equal(ended, string.Join(' ', _ended));
        Assert.Equal(stillPlaying, Manager.SoundFxPool.Count);
        Assert.Equal(stillPlaying, EffectObjects());
    }

    // Opening and closing a pop-up in one frame starts two effects a frame: none may outlive its clip by more
    // than the frame in which it ends, however long the starts go on.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(5, 0)]
    [InlineData(3, 2)]
    public void EffectsStartedFrameAfterFrameEndWithinTheirClip(int perFrame, int framesBetween)
    {
        const int Bursts = 30;
        var clipFrames = (int)MathF.Round(_clips["a"].Length / Frame);
        var lateness = new List<string>();
        for (var burst = 0; burst < Bursts; burst++)
        {
            for (var n = 0; n < perFrame; n++)
            {
                var started = _frame;
                Manager.PlayOneShot(_clips["a"], () =>
                {
                    if (_frame - started > clipFrames + 1)
                    {
                        lateness.Add($"started {started}, ended {_frame}");
                    }
                });
            }

            for (var i = 0; i <= framesBetween; i++)
            {
                StepFrame();
            }

            Assert.InRange(Manager.SoundFxPool.Count, 0, perFrame * (clipFrames + 1));
        }

        for (var i = 0; i <= clipFrames; i++)
        {
            StepFrame();
        }

        Assert.Empty(lateness);
        Assert.Empty(Manager.SoundFxPool);
        Assert.Equal(0, EffectObjects());
    }

    [Fact]
    public void AnEndingEffectsCallbackMayStopTheOthers()
    {
        Manager.PlayOneShot(_clips["a"], () => _ended.Add("a"));
        Manager.PlayOneShot(_clips["b"], () =>
        {
            _ended.Add("b");
            Manager.StopAllSFX();
        });

        Step(3);

        Assert.Equal("b", string.Join(' ', _ended));
        Assert.Empty(Manager.SoundFxPool);
        Assert.Equal(0, EffectObjects());
    }

    [Theory]
    // The short forms pass the sound volume as the relative one, so the device hears its square.
    [InlineData(0.5f, true, 1f, "a:0.25 x1")]
    [InlineData(1f, false, 1f, "a:0 x1")]
    [InlineData(1.5f, true, 1f, "a:1 x1")]
    [InlineData(-1f, true, 1f, "a:0 x1")]
    // An effect's pitch is used as asked.
    [InlineData(1f, true, 5f, "a:1 x5")]
    public void AnEffectIsHeardAtTheSoundVolumeSquaredAndItsOwnPitch(float soundVolume, bool soundOn, float pitch, string heard)
    {
        Manager.SetSFXVolume(soundVolume);
        Manager.ToggleSFXMute(soundOn);

        Manager.PlaySFX(_clips["a"], default, 0.25f, Manager.SoundVolume, false, pitch, null);

        var voice = Device.Voices.Single(v => !v.Streamed);
        Assert.Equal(heard, $"{voice.Clip.Name}:{voice.Volume:0.###} x{voice.Pitch:0.###}");
    }

    [Fact]
    public void ChangingTheSoundVolumeOrSwitchReachesEffectsAlreadyPlaying()
    {
        Manager.RepeatSFX(_clips["a"], -1);
        Manager.RepeatSFX(_clips["b"], -1);

        Manager.SetSFXVolume(0.5f);
        var quieter = Device.Heard(music: false);
        AudioManager.ChangeSoundStatus(false);
        var silent = Device.Heard(music: false);

        Assert.Equal("a:0.5@0 b:0.5@0", quieter);
        Assert.Equal("a:0@0 b:0@0", silent);
    }

    [Fact]
    public void RequestsWithoutAClipOrADurationPlayNothing()
    {
        Assert.Null(Manager.PlaySFX(null, 1f));
        Assert.Null(Manager.PlaySFX(_clips["a"], 0f));
        Assert.Null(Manager.RepeatSFX(null, 2));
        Assert.Null(Manager.PlayOneShot(null));

        Assert.Empty(Manager.SoundFxPool);
    }

    private void Run(string[] words)
    {
        var clip = words.Length > 1 && _clips.TryGetValue(words[1], out var named) ? named : null;
        var name = words.Length > 1 ? words[1] : "";
        void Ended() => _ended.Add($"{_frame}:{name}");
        switch (words[0])
        {
            case "once":
                Manager.PlayOneShot(clip, Ended);
                break;
            case "for":
                Manager.PlaySFX(clip, float.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture), false, Ended);
                break;
            case "single":
                Manager.PlaySFX(clip, float.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture), true, Ended);
                break;
            case "repeat":
                Manager.RepeatSFX(clip, int.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture), false, Ended);
                break;
            case "pause":
                Manager.PauseAllSFX();
                break;
            case "resume":
                Manager.ResumeAllSFX();
                break;
            case "stop":
                Manager.StopAllSFX();
                break;
            case "wait":
                for (var i = int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture); i > 0; i--)
                {
                    StepFrame();
                }

                break;
            default:
                throw new ArgumentException($"Unknown request '{words[0]}'", nameof(words));
        }
    }

    private void StepFrame()
    {
        _frame++;
        Step();
    }

    private int EffectObjects() => Manager.SceneObject.Children.Count(c => c.Name == AudioManager.EffectObjectName);
}
