/*
 * Called on release when press and release lead to the same object.
 */
namespace Engine.Ui.Input;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
