/*
 * Covers the update prompt and the two scene components that start the SDK and show its pop-ups.
 * The prompt is driven through its buttons; the launchers are added to scene objects and the host
 * is stepped until their tasks finish. Expected console errors are compared as whole lists, so an
 * extra error fails the test too.
 */
using Engine.Scene;
using PromotionSDK.Tests.Support;
using ZanSDK.Runtime.Launcher;
using ZanSDK.Runtime.PopUp;
using ZanSDK.Runtime.UpdateTips;

namespace PromotionSDK.Tests;

public sealed class UpdateTipsAndLauncherTests : SdkRuns
{
    private static AppUpdateTips Tips(bool force) => new()
    {
        TextTitle = "New version",
        TextWhatsNew = "Faster expeditions",
        ForcedUpdate = force,
        UpdateUrl = "https://example.com/update",
    };

    /// <summary>
    /// The later button is the way to put the update off, so it is shown exactly when the update is
    /// not forced.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_forced_update_shows_no_later_button(bool force, bool laterShown)
    {
        var view = ZanUpdateTipsPopView.PopUp(Tips(force));

        Assert.Equal(("New version", "Faster expeditions"), (view.Title, view.WhatsNew));
        Assert.Equal(laterShown, view.LaterButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Update_opens_the_link_and_stays_while_later_closes_the_view()
    {
        var view = ZanUpdateTipsPopView.PopUp(Tips(force: false));

        view.UpdateButton.OnClick.Invoke();
        // Step a frame before checking, so that a pending destruction would have taken effect and
        // the view really has stayed.
        Host.Step();
        Assert.Equal(["https://example.com/update"], Launcher.Opened);
        Assert.False(view.SceneObject.IsDestroyed);

        view.LaterButton.OnClick.Invoke();
        Host.Step();
        Assert.True(view.SceneObject.IsDestroyed);
    }

    /// <summary>
    /// Order matters: the component added first becomes the instance, and the second gets no start
    /// task and logs one error.
    /// </summary>
    [Fact]
    public void The_first_launcher_starts_the_sdk_and_survives_scene_loads_while_a_duplicate_only_complains()
    {
        var first = new SceneObject("Launcher").AddComponent<ZanSDKLauncher>();
        var second = new SceneObject("Again").AddComponent<ZanSDKLauncher>();

        // Started is read before Await steps a frame, so adding the component must already have
        // set it.
        Await(first.Started!);

        Assert.Same(first, ZanSDKLauncher.Instance);
        Assert.Null(second.Started);
        Assert.True(first.SceneObject.IsPersistent);
        Assert.Equal(["[ZanSDK] Duplicate 'ZanSDKLauncher' in scene."], Console.Errors);
        // A count of 1 shows that the duplicate did not start the SDK a second time.
        Assert.Equal(1, Prefs.GetInt("__ZanSDK_LaunchTimes__", 0));
    }

    [Fact]
    public void Without_a_launcher_the_instance_is_none_with_an_error()
    {
        // Reading Instance is what logs the error, so this line must come before the console
        // check.
        Assert.Null(ZanSDKLauncher.Instance);
        Assert.Equal(["[ZanSDK] Please instantiate 'ZanSDKLauncher' first."], Console.Errors);
    }

    [Fact]
    public void A_pop_up_launcher_shows_the_run_s_pop_ups_when_its_scene_starts()
    {
        // Set the document before the component exists, since showing the pop-ups leads to the
        // fetch.
        RemoteConfig.Served = PopUpJson.Document(PopUpJson.PopUp("a"));
        var launcher = new SceneObject("PopUps").AddComponent<ZanPopUpViewLauncher>();

        // Shown is read before Await steps any frame, so one step is needed first to let the
        // component start.
        Host.Step();
        Await(launcher.Shown!);

        // Roots without the view component give null, which the pattern rejects; a match needs a
        // view whose current pop-up is "a".
        Assert.Contains(Host.Loop.Roots, root => root.GetComponent<ZanPopUpPopView>() is { Queue.Current.Id: "a" });
    }
}
