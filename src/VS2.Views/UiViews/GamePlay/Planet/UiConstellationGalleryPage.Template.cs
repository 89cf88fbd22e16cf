using Engine.Scene;
using Engine.Ui.Layout;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

public sealed partial class UiConstellationGalleryPage : IViewTemplate<UiConstellationGalleryPage>
{
    /// <summary>An empty page the paged list sizes; its constellation's drawing fills it.</summary>
    public static UiConstellationGalleryPage BuildTemplate()
    {
        var root = new SceneObject(nameof(UiConstellationGalleryPage), null, new RectTransform());
        return root.AddComponent<UiConstellationGalleryPage>();
    }
}
