using Engine.Ui.Widgets;
using ZanKit.Views;

namespace VS2.DevTools;

/// <summary>A row of the developer panel's lists: something the game holds, with a button to lower it and one to raise it.</summary>
public abstract class DebugAmountCell : ZanView
{
    [TemplateRef]
    public Image ImgIcon { get; set; } = null!;

    [TemplateRef]
    public Text TextName { get; set; } = null!;

    [TemplateRef]
    public Text TextAmount { get; set; } = null!;

    [TemplateRef]
    public Button BtnAdd { get; set; } = null!;

    [TemplateRef]
    public Button BtnSub { get; set; } = null!;

    public abstract void OnBtnAdd();

    public abstract void OnBtnSub();

    protected override void Awake()
    {
        base.Awake();
        BtnAdd.OnClick.AddListener(OnBtnAdd);
        BtnSub.OnClick.AddListener(OnBtnSub);
    }
}
