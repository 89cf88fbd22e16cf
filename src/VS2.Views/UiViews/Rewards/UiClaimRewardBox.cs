using Engine.Motion;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.Rewards;

/// <summary>
/// The closed box of a reward reveal: it drops in (AniIn), then opens (AniOut), its lid flying off in a burst of
/// sparks. It tells the reveal through its own bus when it can be opened and when its lid is off.
/// </summary>
public sealed partial class UiClaimRewardBox : ZanView
{
    public const string EventInFinished = nameof(HandleAniEventInFinished);
    public const string EventBoxOpenedName = nameof(HandleAniEventBoxOpened);
    public const string EventHide = nameof(HandleAniEventHide);

    private bool _isOpened;
    private bool _couldOpen;
    private bool _isOpening;

    [TemplateRef]
    public Animator Animator { get; set; } = null!;

    /// <summary>The images of the lid.</summary>
    [TemplateRef]
    public List<Image> ImgBoxTop { get; set; } = [];

    /// <summary>The images of the base.</summary>
    [TemplateRef]
    public List<Image> ImgBoxBottom { get; set; } = [];

    public bool IsOpened => _isOpened;

    /// <summary>It has dropped in and is not opening already.</summary>
    public bool CouldOpen => _couldOpen && !_isOpening;

    /// <summary>Dresses the box in the lid and base of the box sprite at <paramref name="boxSpr"/>.</summary>
    public void SetupView(string boxSpr)
    {
        ArgumentNullException.ThrowIfNull(boxSpr);
        var top = SpriteHelper.SpriteBoxTop(boxSpr);
        var bottom = SpriteHelper.SpriteBoxBottom(boxSpr);
        foreach (var image in ImgBoxTop)
        {
            image.Sprite = top;
        }

        foreach (var image in ImgBoxBottom)
        {
            image.Sprite = bottom;
        }
    }

    public void PlayAni(EAniName aniName)
    {
        _isOpening = aniName == EAniName.AniOut;
        Animator.Play(aniName.ToString());
    }

    /// <summary>Speeds its motion up (its sparks are part of its clips).</summary>
    public void SetAniSpeed(float speed) => Animator.Speed = speed;

    protected override void Awake()
    {
        base.Awake();
        Animator.SetEventHandler(EventInFinished, _ => HandleAniEventInFinished());
        Animator.SetEventHandler(EventBoxOpenedName, _ => HandleAniEventBoxOpened());
        Animator.SetEventHandler(EventHide, _ => HandleAniEventHide());
    }

    private void HandleAniEventInFinished()
    {
        _couldOpen = true;
        EmitEvent(new EventBoxShown());
    }

    private void HandleAniEventBoxOpened()
    {
        _isOpened = true;
        EmitEvent(new EventBoxOpened());
    }

    private void HandleAniEventHide() => SceneObject.SetActive(false);

    /// <summary>The box has dropped in and can be opened.</summary>
    public sealed class EventBoxShown : ZanViewEvent;

    /// <summary>The lid is off: the rewards can be laid out.</summary>
    public sealed class EventBoxOpened : ZanViewEvent;
}
