/*
 * Called on the pressed object at release, or when another object's drag starts.
 */
namespace Engine.Ui.Input;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
