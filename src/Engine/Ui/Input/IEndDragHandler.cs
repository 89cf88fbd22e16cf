/*
 * Called on release on the dragged object, after pointer up and click.
 */
namespace Engine.Ui.Input;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
