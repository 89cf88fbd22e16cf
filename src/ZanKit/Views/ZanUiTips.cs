namespace ZanKit.Views;

/// <summary>A pop-up that closes itself after a while; taps outside do not close it.</summary>
public class ZanUiTips : ZanUiPopView
{
    private Action? _close;

    /// <summary>Closes the tips after <paramref name="duration"/> seconds of game time.</summary>
    public void SetupView(float duration) => Invoke(CloseAction, duration);

    public override void DestroyView()
    {
        CancelInvoke(CloseAction);
        base.DestroyView();
    }

    protected override void Awake()
    {
        base.Awake();
        CloseWhenTapOutside = false;
    }

    private Action CloseAction => _close ??= DestroyView;
}
