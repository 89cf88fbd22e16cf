/*
 * Ties the shared switch button to AudioManager's music status, read anew at each query, with no
 * copy kept here.
 */
using Engine.Ui.Sprites;

namespace VS2.Audio;

/// <summary>The music's on/off button.</summary>
public sealed class MusicToggleButton : AudioSwitchButton
{
    protected override bool IsOn => AudioManager.MusicOn;

    protected override (Sprite On, Sprite Off) Icons => (AudioIcons.MusicOn, AudioIcons.MusicOff);

    protected override void Change(bool on) => AudioManager.ChangeMusicStatus(on);
}
