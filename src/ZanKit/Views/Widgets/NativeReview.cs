using System.Collections;
using Engine.Diagnostics;
using Engine.Scene;

namespace ZanKit.Views.Widgets;

/// <summary>
/// Asks the store for its in-app review. The desktop has no store, so the request fails at its first step and
/// ends without doing anything, as it would on a device whose store refuses.
/// </summary>
public static class NativeReview
{
    public static bool TryRequestReview(Component host)
    {
        host.StartRoutine(RequestReview());
        return true;
    }

    private static IEnumerator RequestReview()
    {
        yield return null;
        EngineConsole.Log("In-app review is not available on this platform");
    }
}
