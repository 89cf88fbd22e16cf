using System.Collections;
using Engine.Scene;
using Engine.Scheduling;
using ZanSDK.Runtime.PopUp;

namespace ZanSDK.Sample;

/// <summary>Shows how a scene may ask for the pop-ups a little after it starts.</summary>
public sealed class SamplePopUpView : Component
{
    public IEnumerator ShowPopUpViewWithDelay()
    {
        yield return Wait.Seconds(3f);
        _ = ZanSDK.TryShowPopUpView(EPopType.Any);
    }
}
