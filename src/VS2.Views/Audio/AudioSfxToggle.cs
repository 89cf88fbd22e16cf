using Engine.Ui.Input;
using Engine.Ui.Widgets;

namespace VS2.Audio;

/// <summary>A toggle that plays the button sound when clicked.</summary>
public class AudioSfxToggle : Toggle
{
    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        AudioManager.PlaySfxButtonClick();
    }
}
