using Engine.Scene;
using Engine.Ui.Input;

namespace ZanSDK.Runtime.BaseView;

/// <summary>A tappable area of an SDK view; its object needs a graphic that receives pointer hits.</summary>
public sealed class ZanTapArea : Component, IPointerClickHandler
{
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    public void OnPointerClick(PointerEventData eventData) => Click();

    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            Clicked?.Invoke();
        }
    }
}
