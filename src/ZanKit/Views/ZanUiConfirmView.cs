using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>A pop-up with confirm and cancel buttons; each reports its event and then closes the pop-up.</summary>
public class ZanUiConfirmView : ZanUiPopView
{
    [TemplateRef]
    public Button ButtonConfirm { get; set; } = null!;

    [TemplateRef]
    public Button ButtonCancel { get; set; } = null!;

    public virtual void OnButtonCancel()
    {
        EmitEvent(new ZanViewEventCanceled());
        DestroyView();
    }

    public virtual void OnButtonConfirm()
    {
        EmitEvent(new ZanViewEventConfirmed());
        DestroyView();
    }

    protected override void Start()
    {
        base.Start();
        ButtonCancel.OnClick.AddListener(OnButtonCancel);
        ButtonConfirm.OnClick.AddListener(OnButtonConfirm);
    }
}
