using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>A pop-up with confirm and cancel buttons; each reports its event and then closes the pop-up.</summary>
public class ZanUiConfirmView : ZanUiPopView
{
    public Button? ButtonConfirm { get; set; }

    public Button? ButtonCancel { get; set; }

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
        Required(ButtonCancel, nameof(ButtonCancel)).OnClick.AddListener(OnButtonCancel);
        Required(ButtonConfirm, nameof(ButtonConfirm)).OnClick.AddListener(OnButtonConfirm);
    }

    protected T Required<T>(T? control, string name)
        where T : class =>
        control ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' has no {name}");
}
