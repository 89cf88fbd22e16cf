using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>Base of pop-ups: how they stack (mask, closing on outside taps), an optional title, content and close button.</summary>
public class ZanUiPopView : ZanView
{
    /// <summary>A tap on the scene's mask closes this pop-up while it is the top one.</summary>
    public bool CloseWhenTapOutside { get; set; } = true;

    /// <summary>While this pop-up is stacked, the scene shows its mask.</summary>
    public bool ShowPopoutMask { get; set; } = true;

    public Text? TextTitle { get; set; }

    public Text? TextContent { get; set; }

    public Button? ButtonClose { get; set; }

    /// <summary>Sets the title and content texts where the labels exist; returns the pop-up for chaining.</summary>
    public virtual ZanUiPopView SetupView(string title, string content)
    {
        if (TextTitle is not null)
        {
            TextTitle.Value = title;
        }

        if (TextContent is not null)
        {
            TextContent.Value = content;
        }

        return this;
    }

    protected override void Start()
    {
        base.Start();
        ButtonClose?.OnClick.AddListener(DestroyView);
    }
}
