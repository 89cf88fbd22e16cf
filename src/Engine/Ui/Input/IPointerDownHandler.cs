namespace Engine.Ui.Input;

/// <summary>Receives the pointer going down on its object or a child without its own down handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
