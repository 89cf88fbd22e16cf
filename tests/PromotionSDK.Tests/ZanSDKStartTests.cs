/*
 * Checks SDK start-up: launch counting, the vendor's dependency check, waiting, and the log line
 * format. The tests shape a start by giving the recording analytics or the scripted configuration
 * a task before calling the SDK. Await then steps the host until the call ends, while a fixed
 * number of steps shows that a call is still waiting. Launch counts are kept in preferences that
 * outlive a run, whereas SDK state and recorders are renewed with each one.
 */
using Engine.Storage;
using PromotionSDK.Tests.Support;
using ZanKit.Services.Stat;
using ZanSDK.Runtime.Analytics;
using Sdk = ZanSDK.ZanSDK;

namespace PromotionSDK.Tests;

public sealed class ZanSDKStartTests : SdkRuns
{
    [Fact]
    public void Each_run_counts_one_launch_and_records_it_with_the_sdk_version()
    {
        var recorded = new List<string>();
        for (var run = 1; run <= 3; run++)
        {
            // The base constructor has already begun the first run.
            if (run > 1)
            {
                NewRun();
            }

            Await(Sdk.InitAsync());
            // A repeated start within a run must not count again, or the recorded values would
            // skip numbers.
            Await(Sdk.InitAsync());
            // The version must be the first property set; NewRun replaced the recorder, so nothing
            // from an earlier run is in the list.
            Assert.Equal([(ZanAnalytics.KeyZanSDKVer, "0.1.0")], Analytics.UserProperties.Take(1));
            recorded.Add(Analytics.UserProperties.Single(p => p.Name == ZanAnalytics.KeyLaunchTimes).Value);
        }

        Assert.Equal(["1", "2", "3"], recorded);
        Assert.Equal(3, Prefs.GetInt("__ZanSDK_LaunchTimes__", 0));
    }

    [Fact]
    public void Two_starts_at_once_count_one_launch_and_the_second_ends_after_the_user_properties_are_set()
    {
        // Holding the dependency check open keeps the first start unfinished while the second is
        // called.
        var check = new TaskCompletionSource<DependencyStatus>();
        Analytics.Check = check.Task;

        var first = Sdk.InitAsync();
        var second = Sdk.InitAsync();
        Host.Steps(3);
        Assert.False(second.IsCompleted);

        check.SetResult(DependencyStatus.Available);
        Await(second);

        // The two are the version and the launch count; a second full start would have added more.
        Assert.Equal(2, Analytics.UserProperties.Count);
        Assert.True(first.IsCompleted);
        Assert.Equal(1, Preferences.GetInt("__ZanSDK_LaunchTimes__"));
    }

    /// <summary>
    /// Losing analytics must not stop the pop-ups: the SDK still starts and shows "a", as its
    /// stored count of 1 proves, while the recorder stays empty.
    /// </summary>
    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing, "UnavailableMissing")]
    [InlineData(DependencyStatus.UnavailableOther, "UnavailableOther")]
    public void With_analytics_unavailable_nothing_reaches_it_after_one_console_error(DependencyStatus status, string name)
    {
        Analytics.Check = Task.FromResult(status);
        RemoteConfig.Served = PopUpJson.Document(PopUpJson.PopUp("a"));

        Await(Sdk.InitAsync());
        Await(Sdk.TryShowPopUpView(ZanSDK.Runtime.PopUp.EPopType.Any));

        Assert.Empty(Analytics.UserProperties);
        Assert.Empty(Analytics.Events);
        Assert.Equal(["Could not resolve all Firebase dependencies: " + name], Console.Errors);
        Assert.Equal(1, Preferences.GetInt("__ZanSDK_PopUp_a__"));
    }

    [Fact]
    public void A_check_that_fails_outright_counts_as_unavailable_and_start_up_goes_on()
    {
        // Here the check itself throws when awaited, instead of returning an unavailable status.
        Analytics.Check = Task.FromException<DependencyStatus>(new InvalidOperationException("vendor broke"));

        Await(Sdk.InitAsync());

        Assert.Empty(Analytics.UserProperties);
        Assert.Single(Console.Errors);
        Assert.Equal(1, Preferences.GetInt("__ZanSDK_LaunchTimes__"));
    }

    /// <summary>
    /// WaitSDKInit ends once start-up is done, with the fetch still running, but showing a pop-up
    /// has to wait for that fetch.
    /// </summary>
    [Fact]
    public void Waiting_for_the_sdk_without_a_start_starts_it_but_does_not_wait_for_the_fetch()
    {
        var fetch = new TaskCompletionSource();
        // The fetch stays pending until the test completes it below.
        RemoteConfig.FetchTask = fetch.Task;

        Await(Sdk.WaitSDKInit());

        Assert.NotNull(Sdk.FetchDataTask);
        Assert.False(Sdk.FetchDataTask!.IsCompleted);
        var show = Sdk.TryShowPopUpView(ZanSDK.Runtime.PopUp.EPopType.Any);
        // Three frames give the call a chance to finish too early.
        Host.Steps(3);
        Assert.False(show.IsCompleted);

        fetch.SetResult();
        Await(show);
    }

    [Fact]
    public void The_log_line_carries_the_local_time_in_round_trip_form()
    {
        // The pattern wants seven fractional digits and a numeric offset such as +02:00, so a UTC
        // time ending in "Z" would not match.
        Assert.Matches(@"^\[ZanSDK\]-\[\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{7}[+-]\d\d:\d\d\]: hello$", Sdk.GenerateLog("hello"));
    }
}
