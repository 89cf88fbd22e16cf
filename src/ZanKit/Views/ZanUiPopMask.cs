using Engine.Ui.Input;

namespace ZanKit.Views;

/// <summary>The tap mask under the top pop-up: a tap on it is reported to the scene, which may close that pop-up.</summary>
public class ZanUiPopMask : ZanView, IPointerClickHandler
{
    /// <summary>Raised on every tap on the mask, to the callbacks in the order added.</summary>
    public event Action? EViewTapped;

    public virtual void OnPointerClick(PointerEventData eventData) => EViewTapped?.Invoke();
}
