using Engine.Ui.Input;
using Engine.Ui.Widgets;

namespace VS2.Audio;

/// <summary>A tab toggle (the shop's and the building list's tab tags) that plays the tab sound when clicked.</summary>
public class AudioSfxMainTabToggle : Toggle
{
    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        AudioManager.PlaySfxMainTabToggle();
    }
}
