using Engine.Motion;
using VS2.Audio;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>
/// The base of the game's pop-ups: the pop-up sound when one opens and when it closes (each can be switched off),
/// its animation states played by name, and closing once its clips report that it reached Hide.
/// </summary>
public class UiBasePopView : ZanUiPopView
{
    private EAniName _curAniStatus = EAniName.Hide;
    private bool _bPlayOpenSfx = true;
    private bool _bPlayCloseSfx = true;

    /// <summary>The animator of the pop-up's own object, found when it is created; none when the template has none.</summary>
    public Animator? Animator { get; private set; }

    /// <summary>Closes now (the object is gone, then <see cref="ZanViewEventClosed"/>, then its listeners), then plays the close sound.</summary>
    public override void DestroyView()
    {
        // A Hide report and a tap can ask in the same frame; the pop-up closes, and sounds, once.
        if (IsDestroyed)
        {
            return;
        }

        base.DestroyView();
        if (_bPlayCloseSfx)
        {
            AudioManager.PlaySfxPopViewOpenAndClose();
        }
    }

    /// <summary>Which of the two pop-up sounds play; a pop-up that sounds on its own turns both off before its creation step.</summary>
    public void SetOpenCloseSfxEnable(bool open, bool close)
    {
        _bPlayOpenSfx = open;
        _bPlayCloseSfx = close;
    }

    /// <summary>Plays the state of that name; nothing without an animator.</summary>
    public void PlayAni(EAniName aniName) => Animator?.Play(aniName.ToString());

    /// <summary>A clip reached a state: it is kept, and Hide closes the pop-up at the next frame.</summary>
    public void OnAniEventStatusChanged(EAniName aniName)
    {
        _curAniStatus = aniName;
        if (aniName == EAniName.Hide)
        {
            Invoke(DestroyView, 0f);
        }
    }

    /// <summary>The creation step: finds the animator, then plays the open sound.</summary>
    protected override void Awake()
    {
        base.Awake();
        Animator = PopupStatus.Listen(this, OnAniEventStatusChanged);
        if (_bPlayOpenSfx)
        {
            AudioManager.PlaySfxPopViewOpenAndClose();
        }
    }
}
