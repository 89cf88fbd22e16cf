using Engine.Rendering;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Logging;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Cards;

/// <summary>The frame of a card, coloured by its star count.</summary>
public sealed class UiCardQualityImage : ZanView
{
    [TemplateRef]
    public Image Image { get; set; } = null!;

    /// <summary>The frame of each star count, from one star up.</summary>
    [TemplateRef]
    public List<Sprite> ArySprites { get; set; } = [];

    /// <summary>The frame for <paramref name="star"/> stars; a count without a frame takes the nearest one.</summary>
    public void SetupView(int star)
    {
        var index = star - 1;
        if (index < 0 || index >= ArySprites.Count)
        {
            Log.Warning($"No card frame for {star} stars; the nearest is shown");
            index = Math.Clamp(index, 0, ArySprites.Count - 1);
        }

        Image.Sprite = ArySprites[index];
    }

    /// <summary>The frame filling <paramref name="rect"/>, part of the template that holds it.</summary>
    public static UiCardQualityImage Build(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var view = rect.SceneObject.AddComponent<UiCardQualityImage>();
        view.Image = UiBuilder.Image(rect, Color.White);
        foreach (var path in InterfaceIcons.CardQualityFrames)
        {
            view.ArySprites.Add(SpriteLibrary.Load(path));
        }

        view.Image.Sprite = view.ArySprites[0];
        return view;
    }
}
