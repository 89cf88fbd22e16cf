using Engine.Motion;
using ZanKit.Views;
using VS2.Views.UiViews.Common;

namespace VS2.Views.UiViews.Ads;

/// <summary>
/// What a player who bought remove-ads sees in place of a video: a short thank-you with a bar that fills, at whose
/// end the reward is granted and the pop-up closes. A tap outside does not cut it short; closed early any other
/// way (the back key), it still grants, once.
/// </summary>
public sealed partial class UiAniDummyAdPopView : UiBasePopView
{
    public const string AniEventFinish = nameof(HandleAniEventFinish);

    private Action? _actionAniFinish;

    /// <summary>Pops the animation out on the current scene; <paramref name="done"/> runs when it ends.</summary>
    public static UiAniDummyAdPopView Popup(Action? done)
    {
        var view = CreateInstance<UiAniDummyAdPopView>();
        view.SetupView(done);
        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }

    public void SetupView(Action? done) => _actionAniFinish = done;

    /// <summary>The animation's last frame: the completion runs, then the pop-up closes at the next frame.</summary>
    public void HandleAniEventFinish()
    {
        RunCompletion();
        Invoke(DestroyView, 0f);
    }

    protected override void Awake()
    {
        base.Awake();
        CloseWhenTapOutside = false;
        var progress = SceneObject.FindChild(ProgressName)?.GetComponent<Animator>()
            ?? throw new InvalidOperationException($"{nameof(UiAniDummyAdPopView)} on '{Name}' has no progress animator");
        progress.SetEventHandler(AniEventFinish, _ => HandleAniEventFinish());
    }

    protected override void OnDestroy()
    {
        RunCompletion();
        base.OnDestroy();
    }

    private void RunCompletion()
    {
        var done = _actionAniFinish;
        _actionAniFinish = null;
        done?.Invoke();
    }
}
