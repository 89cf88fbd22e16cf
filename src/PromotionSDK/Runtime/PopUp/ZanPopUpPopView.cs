using Engine.Scene;

namespace ZanSDK.Runtime.PopUp;

/// <summary>The overlay that shows a queue of remote pop-ups, one after another.</summary>
public sealed class ZanPopUpPopView : Component, IZanPopUpSurface
{
    public const string AniShowNext = "AniShowNext";

    public ZanPopUpQueue Queue { get; private set; } = null!;

    public ZanPopUpContent? Content { get; private set; }

    /// <summary>Creates the view, queues the pop-ups and shows the first.</summary>
    public static ZanPopUpPopView PopUp(IReadOnlyList<ZanPopUp> popUps)
    {
        var view = new SceneObject(nameof(ZanPopUpPopView)).AddComponent<ZanPopUpPopView>();
        view.SetupViewNew(popUps);
        return view;
    }

    public void SetupViewNew(IReadOnlyList<ZanPopUp> popUps)
    {
        Queue = new ZanPopUpQueue(popUps, this);
        Queue.TryPopUpNext(true);
    }

    void IZanPopUpSurface.Show(ZanPopUpContent content) => Content = content;

    void IZanPopUpSurface.PlayShowNext()
    {
    }

    void IZanPopUpSurface.Destroy() => SceneObject.Destroy(SceneObject);
}
