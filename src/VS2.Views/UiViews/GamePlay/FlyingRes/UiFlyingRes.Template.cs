/*
 * Builds the template of a flying icon as a single object: the image sits on the root itself, so
 * the path and spin that SetupView applies to the root's transform move the picture directly.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.FlyingRes;

public sealed partial class UiFlyingRes : IViewTemplate<UiFlyingRes>
{
    private static readonly Vector2 IconSize = new(84, 84);

    public static UiFlyingRes BuildTemplate()
    {
        var root = new SceneObject(nameof(UiFlyingRes), null, new RectTransform { SizeDelta = IconSize });
        var view = root.AddComponent<UiFlyingRes>();
        view.ImgIcon = UiBuilder.Image((RectTransform)root.Transform, Color.White);
        return view;
    }
}
