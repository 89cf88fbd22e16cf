using Engine.Scene;
using Engine.Ui.Layout;
using VS2.Shell;

namespace Voidmarch.App.Gallery;

/// <summary>
/// A developer scene with every widget of the UI layer and a pop-up stack, in English, Russian and Chinese
/// (reached with --gallery). Its canvases carry the scene tags, so its root view is a real scene with a pop-out stack.
/// </summary>
internal static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Build()
    {
        VS2.Views.Kit.GameTheme.Install();
        GalleryPopups.Register();
        var layout = SceneLayout.Build();
        ShellBackdrop.Build(layout.Main.SceneObject);
        var view = new SceneObject("Gallery", layout.Main.SceneObject, new RectTransform()).AddComponent<GalleryView>();
        ((RectTransform)view.Transform).StretchToParent();
    }
}
