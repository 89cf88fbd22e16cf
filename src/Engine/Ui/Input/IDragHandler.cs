/*
 * Makes an object a drag target, called while dragging when the pointer moved.
 */
namespace Engine.Ui.Input;

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
