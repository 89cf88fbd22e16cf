/*
 * Toggles music or sound from one button and shows the state as an icon. No state is kept here:
 * IsOn and Refresh read AudioManager each time, so the icon follows what the manager reports after
 * a tap.
 */
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.Ui.Widgets;
using VS2.Audio;

namespace VS2.Views.UiViews.Settings;

/// <summary>The music or the sound switch; the audio manager keeps the choice.</summary>
public sealed class UiAudioSwitchBtn : Component
{
    public enum EKind
    {
        Music,
        Sound,
    }

    private Button _button = null!;

    public EKind Kind { get; set; }

    public Image ImgIcon { get; set; } = null!;

    public Sprite? SprOn { get; set; }

    public Sprite? SprOff { get; set; }

    /// <summary>
    /// Anything other than Music counts as Sound, here and in OnBtnClick, so a new kind needs a
    /// branch in both.
    /// </summary>
    public bool IsOn => Kind == EKind.Music ? AudioManager.MusicOn : AudioManager.SoundOn;

    public void OnBtnClick()
    {
        if (Kind == EKind.Music)
        {
            AudioManager.ChangeMusicStatus(!AudioManager.MusicOn);
        }
        else
        {
            AudioManager.ChangeSoundStatus(!AudioManager.SoundOn);
        }

        Refresh();
    }

    protected override void Awake()
    {
        base.Awake();
        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"{nameof(UiAudioSwitchBtn)} on '{SceneObject.Name}' needs a button on its object");
        _button.OnClick.AddListener(OnBtnClick);
        // Draws the stored choice at once, so ImgIcon must be assigned before Awake runs.
        Refresh();
    }

    private void Refresh() => ImgIcon.Sprite = IsOn ? SprOn : SprOff;
}
