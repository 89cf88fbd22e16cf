/*
 * Checks that buttons and toggles with sounds still do their own work, and that the music and
 * sound switches silence, restore and remember their setting. Each test builds its control on the
 * canvas, taps it by name through the input system, and then looks at the audio manager's pool,
 * the stored preferences or the recording device. The constructor puts that device in place before
 * the test body runs.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Scene;
using Engine.Storage;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Views.Kit;

namespace VS2.Views.Tests.Audio;

/// <summary>The controls that make sounds and switch them, tapped through the real input on the gameplay screen.</summary>
public sealed class AudioControlsTests : ViewFixture
{
    private readonly RecordingAudioBackend _device = new();

    public AudioControlsTests() => Host.Loop.Feature<AudioSystem>().UseBackend(_device);

    [Fact]
    public void AButtonWithTheClickSoundStillRunsItsOwnHandler()
    {
        var (button, _) = UiBuilder.Button(Box("Buy"), "");
        var bought = 0;
        button.OnClick.AddListener(() => bought++);
        // Added after the handler, so the test shows that the sound component leaves existing
        // listeners in place.
        button.SceneObject.AddComponent<AudioSfxButton>();

        Tap("Buy");

        Assert.Equal(1, bought);
        // Single also proves that one tap makes one sound, not two.
        Assert.Equal("sfx_button_click", Assert.Single(AudioManager.Instance.SoundFxPool).Name);
    }

    [Theory]
    [InlineData(typeof(AudioSfxToggle), "sfx_button_click")]
    [InlineData(typeof(AudioSfxMainTabToggle), "sfx_button_tab")]
    public void AToggleSwitchesFirstThenPlaysItsSound(Type kind, string clip)
    {
        var rect = Box("Tab");
        // The toggle type is only known at run time, from the theory's data, so it is created by
        // reflection instead of the generic AddComponent.
        var toggle = (Toggle)rect.SceneObject.AddComponent((Component)Activator.CreateInstance(kind)!);
        // The box needs a graphic that takes raycasts for the tap to land on it.
        toggle.TargetGraphic = UiBuilder.Image(rect, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
        var heard = new List<string>();
        // Notes how many sounds exist at the moment the value changes. "True after 0 sounds",
        // followed by one sound in the pool, proves that the switch came first.
        toggle.OnValueChanged.AddListener(on => heard.Add($"{on} after {AudioManager.Instance.SoundFxPool.Count} sounds"));

        Tap("Tab");

        Assert.Equal(["True after 0 sounds"], heard);
        Assert.Equal(clip, Assert.Single(AudioManager.Instance.SoundFxPool).Name);
    }

    [Theory]
    [InlineData(true, AudioManager.BgMusicMuteKey)]
    [InlineData(false, AudioManager.SoundFxMuteKey)]
    public void ASwitchButtonTurnsItsSoundOffAndOnAndShowsWhich(bool music, string key)
    {
        // Music and a repeated effect both run, so either case of the theory has a voice to
        // silence.
        AudioManager.PlayBgm();
        AudioManager.Instance.RepeatSFX(AudioManager.Instance.AudioData.UsingSfxResGem, -1);
        AudioSwitchButton button = music
            ? AudioSwitchButton.Build<MusicToggleButton>(Scene.DefaultCanvas, "Switch", Anchor.MiddleCenter, Vector2.Zero, 120f)
            : AudioSwitchButton.Build<SoundToggleButton>(Scene.DefaultCanvas, "Switch", Anchor.MiddleCenter, Vector2.Zero, 120f);
        var shownAtFirst = button.ImgIcon.Sprite;
        // Moves playback on before the first tap, so that the final check of Time above 0.5 can
        // tell a resumed voice from one started again.
        Step(30);

        Tap("Switch");
        // Icon, preference and device are read between the two taps, because the second tap
        // overwrites them.
        var shownOff = button.ImgIcon.Sprite;
        var storedOff = Preferences.GetInt(key);
        var heardOff = _device.Heard(music);
        Tap("Switch");

        Assert.Same(button.SprOn, shownAtFirst);
        Assert.Same(button.SprOff, shownOff);
        // Although the keys are named for muting, the stored value is 0 while the sound is off and
        // 1 while it is on.
        Assert.Equal(0, storedOff);
        Assert.Matches(":0@", heardOff);
        Assert.Same(button.SprOn, button.ImgIcon.Sprite);
        Assert.Equal(1, Preferences.GetInt(key));
        // Back on where it had got to: the music was not started again.
        var playing = _device.Voices.Last(v => v.Streamed == music && v.IsPlaying);
        Assert.Equal(1f, playing.Volume);
        Assert.True(playing.Time > 0.5f);
    }

    /// <summary>
    /// The name matters as much as the box, since Tap finds its target by it.
    /// </summary>
    private RectTransform Box(string name) =>
        UiBuilder.Box(Scene.DefaultCanvas, name, Anchor.MiddleCenter, Vector2.Zero, new Vector2(300, 120));
}
