/*
 * Chooses whether RectTransform.SetSizeWithCurrentAnchors changes the width or the height.
 */
namespace Engine.Ui.Layout;

public enum Axis
{
    Horizontal,
    Vertical,
}
