using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using VS2.Infos;
using VS2.Views.Kit;

namespace VS2.Views.Tests.Kit;

/// <summary>The animated views' rules: four states played, the last request of a frame wins with its callback, the end reported by the clip.</summary>
public sealed class AnimatedViewTests : ViewFixture
{
    private static readonly Vector2 AtShown = Vector2.Zero;
    private static readonly Vector2 AtHidden = new(0, -400);

    [Theory]
    [InlineData("Show", "0:True")]
    [InlineData("Hide", "0:False")]
    [InlineData("AniShow", "0:True")]
    [InlineData("AniHide", "0:False")]
    [InlineData("FadeIn", "")]
    [InlineData("Idle", "")]
    // Requested in one frame: the later one plays and only its callback is called.
    [InlineData("AniShow AniHide", "1:False")]
    [InlineData("AniHide AniShow", "1:True")]
    // A name it does not play is dropped with its callback; the earlier request stands.
    [InlineData("AniShow FadeIn", "0:True")]
    public void EachRequestsCallbackHearsTheEndOfItsClip(string requests, string heard)
    {
        var view = SlidingView();
        var log = new List<string>();

        var names = requests.Split(' ');
        for (var i = 0; i < names.Length; i++)
        {
            var index = i;
            view.PlayAni(Enum.Parse<EAniName>(names[i]), done => log.Add(index + ":" + done));
        }

        Step(ClipFrames + 2);

        Assert.Equal(heard, string.Join(' ', log));
    }

    [Fact]
    public void AnAnimatedShowEndsWhereTheViewIsShownAndAHideWhereItIsHidden()
    {
        var view = SlidingView();
        var rect = (RectTransform)view.Transform;

        view.PlayAni(EAniName.AniShow, null);
        Step(ClipFrames + 2);
        var afterShow = rect.AnchoredPosition;
        view.PlayAni(EAniName.AniHide, null);
        Step(ClipFrames + 2);

        Assert.Equal(AtShown, afterShow);
        Assert.Equal(AtHidden, rect.AnchoredPosition);
    }

    private TestAnimatedView SlidingView()
    {
        TestAnimatedView view;
        using (Host.Loop.Build())
        {
            var root = new SceneObject("Sliding", Scene.DefaultCanvas, new RectTransform { SizeDelta = new Vector2(400, 200) });
            root.AddComponent<CanvasGroup>();
            var animator = root.AddComponent<Animator>();
            animator.Controller = ViewClips.Slide(AtShown, AtHidden);
            view = root.AddComponent<TestAnimatedView>();
            view.Animator = animator;
        }

        Step();
        return view;
    }

    private sealed class TestAnimatedView : UiAnimatedView;
}
