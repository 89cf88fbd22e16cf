using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Widgets;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>The framed card of a planet that a snapshot captures: its background, name, description and picture.</summary>
public sealed partial class UiPlanetScreenShotView : ZanView
{
    /// <summary>The framed rectangle that is captured.</summary>
    [TemplateRef]
    public RectTransform Content { get; set; } = null!;

    [TemplateRef]
    public Image ImgBg { get; set; } = null!;

    [TemplateRef]
    public Text TextTitle { get; set; } = null!;

    [TemplateRef]
    public Text TextDesc { get; set; } = null!;

    [TemplateRef]
    public Image ImgPlanetDetail { get; set; } = null!;

    public void SetupView(Sprite? bg, string title, string desc, Sprite? planetDetail)
    {
        ImgBg.Sprite = bg;
        TextTitle.Value = title;
        TextDesc.Value = desc;
        ImgPlanetDetail.Sprite = planetDetail;
        ImgPlanetDetail.Enabled = planetDetail is not null;
    }
}
