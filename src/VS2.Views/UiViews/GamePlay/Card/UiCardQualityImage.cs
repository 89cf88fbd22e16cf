using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Card;

/// <summary>The frame of a card, coloured by its star count.</summary>
public sealed class UiCardQualityImage : ZanView
{
    [TemplateRef]
    public Image Image { get; set; } = null!;

    /// <summary>The frames by star count; entry 0 is the one-star frame.</summary>
    public Sprite[] ArySprites { get; set; } = [];

    /// <summary>A frame filling <paramref name="parent"/>, with the interface's three frames.</summary>
    public static UiCardQualityImage Build(SceneObject parent, string name = "QualityBg")
    {
        var image = UiBuilder.Image(UiBuilder.Stretched(parent, name), Color.White);
        var view = image.SceneObject.AddComponent<UiCardQualityImage>();
        view.Image = image;
        view.ArySprites = Array.ConvertAll(InterfaceIcons.CardQualityFrames, SpriteLibrary.Load);
        return view;
    }

    /// <summary>The frame of a card of <paramref name="star"/> stars; a count outside the frames keeps the nearest.</summary>
    public void SetupView(int star)
    {
        if (ArySprites.Length > 0)
        {
            Image.Sprite = ArySprites[Math.Clamp(star - 1, 0, ArySprites.Length - 1)];
        }
    }
}
