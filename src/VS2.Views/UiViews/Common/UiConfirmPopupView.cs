using Engine.Motion;
using VS2.Audio;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>
/// A question with cancel and confirm; the answer arrives through the given callbacks, then it closes. It closes
/// only once its clips report Show or Hide, so a press during its opening clip answers but leaves it open.
/// </summary>
public partial class UiConfirmPopupView : ZanUiConfirmView
{
    private Animator? _animator;
    private EAniName _curAniStatus = EAniName.Hide;

    public static UiConfirmPopupView Popup(string title, string content, Action<ZanViewEventCanceled>? cancel,
        Action<ZanViewEventConfirmed>? confirm, string? templateName = null)
    {
        var view = CreateInstance<UiConfirmPopupView>(templateName ?? nameof(UiConfirmPopupView));
        view.SetupView(title, content);
        return PopOut(view, cancel, confirm);
    }

    /// <summary>Closes now (then the close sound plays) while the clips rest in Show or Hide; otherwise stays open.</summary>
    public override void DestroyView()
    {
        if (IsDestroyed || _curAniStatus is not (EAniName.Show or EAniName.Hide))
        {
            return;
        }

        base.DestroyView();
        AudioManager.PlaySfxPopViewOpenAndClose();
    }

    /// <summary>A clip reached a state: it is kept, and Hide closes the pop-up at once.</summary>
    public void OnAniEventStatusChanged(EAniName aniName)
    {
        _curAniStatus = aniName;
        if (aniName == EAniName.Hide)
        {
            DestroyView();
        }
    }

    /// <summary>Plays the state of that name; nothing without an animator.</summary>
    public void PlayAni(EAniName aniName) => _animator?.Play(aniName.ToString());

    /// <summary>Hooks the answers on the view's own bus and shows the pop-up.</summary>
    protected static T PopOut<T>(T view, Action<ZanViewEventCanceled>? cancel, Action<ZanViewEventConfirmed>? confirm)
        where T : UiConfirmPopupView
    {
        ArgumentNullException.ThrowIfNull(view);
        if (cancel is not null)
        {
            view.AddListener(cancel);
        }

        if (confirm is not null)
        {
            view.AddListener(confirm);
        }

        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }

    /// <summary>The creation step: finds the animator, then plays the open sound.</summary>
    protected override void Awake()
    {
        base.Awake();
        _animator = PopupStatus.Listen(this, OnAniEventStatusChanged);
        AudioManager.PlaySfxPopViewOpenAndClose();
    }
}
