/*
 * Called on the nearest handler at the pointer when the wheel turns.
 */
namespace Engine.Ui.Input;

public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
