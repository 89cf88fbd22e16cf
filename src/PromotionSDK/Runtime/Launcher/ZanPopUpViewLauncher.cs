/*
 * Asks the SDK for pop-ups of any type when the component starts and keeps the task in Shown,
 * which is null until then.
 */
using System.Collections;
using Engine.Scene;
using Engine.Scheduling;
using ZanSDK.Runtime.PopUp;

namespace ZanSDK.Runtime.Launcher;

/// <summary>Shows the run's eligible pop-ups when its scene starts.</summary>
public sealed class ZanPopUpViewLauncher : Component
{
    public Task? Shown { get; private set; }

    public IEnumerator ShowPopUpViewWithDelay(float delay)
    {
        yield return Wait.Seconds(delay);
    }

    protected override void Start()
    {
        base.Start();
        Shown = ZanSDK.TryShowPopUpView(EPopType.Any);
    }
}
