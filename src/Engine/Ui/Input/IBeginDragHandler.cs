/*
 * Called once on the drag object when the threshold is reached, before OnDrag.
 */
namespace Engine.Ui.Input;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
