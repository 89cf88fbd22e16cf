using Engine.Motion;
using Engine.Scene;
using VS2.Infos;
using VS2.Views.Kit;

namespace VS2.Views.UiViews.Common;

/// <summary>How a pop-up hears its clips: the status event's argument is the name of the state reached.</summary>
internal static class PopupStatus
{
    /// <summary>The pop-up's own animator, if its template has one, set to report each status to <paramref name="report"/>.</summary>
    public static Animator? Listen(Component popup, Action<EAniName> report)
    {
        var animator = popup.GetComponent<Animator>();
        animator?.SetEventHandler(PopupClips.StatusEvent, argument => report(Parse(popup, argument)));
        return animator;
    }

    private static EAniName Parse(Component popup, string? argument) =>
        Enum.TryParse<EAniName>(argument, ignoreCase: false, out var status) && Enum.IsDefined(status)
            ? status
            : throw new InvalidOperationException($"{popup.GetType().Name} on '{popup.Name}': a clip reported the unknown status '{argument}'");
}
