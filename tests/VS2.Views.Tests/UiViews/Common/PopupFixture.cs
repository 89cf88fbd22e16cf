using Engine.Audio;
using Engine.Input;
using Engine.Scene;
using VS2.Shell;

namespace VS2.Views.Tests.UiViews.Common;

/// <summary>
/// The view fixture with what pop-ups need besides: a sound device that records what a player would hear, and the
/// back key handled as the game handles it (Escape closes the newest pop-up unless it is the busy indicator).
/// </summary>
public abstract class PopupFixture : ViewFixture
{
    protected PopupFixture()
    {
        Device = new RecordingAudioBackend();
        Host.Loop.Feature<AudioSystem>().UseBackend(Device);
        using (Host.Loop.Build())
        {
            Scene.SceneObject.AddComponent<BackKeyLikeTheGame>();
        }
    }

    protected RecordingAudioBackend Device { get; }

    /// <summary>How many times the pop-up sound has been started.</summary>
    protected int PopSounds => Device.Voices.Count(v => v.Clip.Name.EndsWith("sfx_popup_swish", StringComparison.Ordinal));

    /// <summary>Presses and releases Escape (two frames).</summary>
    protected void PressBack() => Host.PressKey(Key.Escape);

    private sealed class BackKeyLikeTheGame : Component
    {
        protected override void Update()
        {
            if (Engine.Hosting.EngineLoop.Current.Input.WasReleased(Key.Escape))
            {
                App.TryClosePopView();
            }
        }
    }
}
