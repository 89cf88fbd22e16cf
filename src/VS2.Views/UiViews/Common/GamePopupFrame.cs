using System.Numerics;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>
/// The shared pop-up frame for the game's animated pop-ups: it opens with its clip, and its close button closes it
/// with the closing clip (the tap outside and the back key still close it at once).
/// </summary>
public static class GamePopupFrame
{
    public static (T View, PopupFrame.Parts Frame) Build<T>(string name, Vector2 size, bool withClose = true)
        where T : UiBasePopView, new()
    {
        var (view, frame) = PopupFrame.Build<T>(name, size, withClose);
        PopupClips.Add(frame.Root);
        if (frame.Close is { } close)
        {
            close.SceneObject.AddComponent<UiPopupCloseButton>();
            view.ButtonClose = null;
        }

        return (view, frame);
    }
}
