/*
 * Puts one ZanPopUp.Button model on screen: SetupView keeps the model, writes its text as the
 * label, with null becoming empty, and starts a picture download only when there is a link.
 */
using Engine.Ui.Templates;
using Engine.Ui.Widgets;
using ZanSDK.Runtime.BaseView;
using ZanSDK.Runtime.Utility;

namespace ZanSDK.Runtime.PopUp;

/// <summary>One button of a pop-up: a label and an optional picture from a link.</summary>
public sealed class ZanPopUpButton : ZanView
{
    internal Button button = null!;
    internal Text text = null!;
    internal ZanImageFromUrl imageFromUrl = null!;

    [NotCloned]
    private ZanPopUp.Button? _model;

    public ZanPopUp.Button? Model => _model;

    public Button Button => button;

    public string Label => text.Value;

    public void SetupView(ZanPopUp.Button model)
    {
        _model = model;
        text.Value = model.Text ?? "";
        var hasImage = !string.IsNullOrWhiteSpace(model.ImageSrc);
        // A null, empty or blank link hides the picture object, and a picture loaded earlier stays
        // untouched behind it.
        imageFromUrl.SceneObject.SetActive(hasImage);
        if (hasImage)
        {
            imageFromUrl.SetupView(model.ImageSrc!);
        }
    }
}
