using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Infos;

namespace VS2.Views.UiViews.Common;

/// <summary>
/// A pop-up's close button that closes it with its closing clip: a tap plays AniHide, whose end reports Hide and
/// closes the pop-up. A pop-up without an animator closes at once.
/// </summary>
public sealed class UiPopupCloseButton : Component
{
    private UiBasePopView _popup = null!;

    protected override void Awake()
    {
        base.Awake();
        _popup = GetComponentInParent<UiBasePopView>()
            ?? throw new InvalidOperationException($"{nameof(UiPopupCloseButton)} on '{Name}' is not inside a {nameof(UiBasePopView)}");
        var button = GetComponent<Button>()
            ?? throw new InvalidOperationException($"{nameof(UiPopupCloseButton)} on '{Name}' has no {nameof(Button)} on its object");
        button.OnClick.AddListener(Close);
    }

    private void Close()
    {
        if (_popup.Animator is null)
        {
            _popup.DestroyView();
            return;
        }

        _popup.PlayAni(EAniName.AniHide);
    }
}
