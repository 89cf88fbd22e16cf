using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Style;

namespace ZanKit.Views;

/// <summary>
/// A modal layer above the whole game: its own canvas at a high sort order, kept across scene loads, whose
/// full-screen blocker swallows every tap beneath it. The simulated ad and the simulated store dialog are built on it.
/// </summary>
public static class ModalOverlay
{
    /// <summary>The overlay's canvas with its blocker in <paramref name="blocker"/>'s colour; destroy the canvas to dismiss it.</summary>
    public static Canvas Build(string name, int sortOrder, Color blocker)
    {
        var canvas = UiBuilder.Canvas(name, sortOrder);
        SceneObject.DontDestroyOnLoad(canvas.SceneObject);
        UiBuilder.Image(UiBuilder.Stretched(canvas.SceneObject, "Blocker"), blocker, raycast: true);
        return canvas;
    }
}
