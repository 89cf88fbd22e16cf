/*
 * Ties the shared switch button to AudioManager's sound status, read anew at each query, with no
 * copy kept here.
 */
using Engine.Ui.Sprites;

namespace VS2.Audio;

/// <summary>The sound effects' on/off button.</summary>
public sealed class SoundToggleButton : AudioSwitchButton
{
    protected override bool IsOn => AudioManager.SoundOn;

    protected override (Sprite On, Sprite Off) Icons => (AudioIcons.SoundOn, AudioIcons.SoundOff);

    protected override void Change(bool on) => AudioManager.ChangeSoundStatus(on);
}
