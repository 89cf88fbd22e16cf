/*
 * Runs the SDK from initialisation to the open view and checks which pop-ups a remote document
 * yields for a given type, cap and stored counter. Most tests go through StartAndShow, which
 * serves a document, starts the SDK, asks for a type and closes pop-ups until the view is gone.
 * The host, remote config, crash records and preferences come from the SdkRuns base. A run accepts
 * one request to show, so a test that needs another must call NewRun first.
 */
using Engine.Storage;
using PromotionSDK.Tests.Support;
using ZanSDK.Runtime.PopUp;
using Sdk = ZanSDK.ZanSDK;

namespace PromotionSDK.Tests;

public sealed class PopUpEligibilityTests : SdkRuns
{
    /// <summary>
    /// Null when no live view is open. SingleOrDefault throws on two, so each lookup also checks
    /// that views do not pile up.
    /// </summary>
    private ZanPopUpPopView? ShownView() =>
        Host.Loop.Roots.Select(r => r.GetComponent<ZanPopUpPopView>()).SingleOrDefault(v => v is not null && !v.IsDestroyed);

    private List<string?> StartAndShow(string document, EPopType type)
    {
        // The document has to be in place before InitAsync, which starts the fetch.
        RemoteConfig.Served = document;
        Await(Sdk.InitAsync());
        Await(Sdk.TryShowPopUpView(type));
        var view = ShownView();
        if (view is null)
        {
            return [];
        }

        // The first pop-up is already up when the view opens, so it is noted before anything is
        // closed.
        var shown = new List<string?> { view.Queue.Current!.Id };
        while (!view.Queue.IsDestroyed)
        {
            // A close either moves on to the next pop-up or destroys the queue, hence the second
            // check before Current is read. With a and b, the first close adds b and the second
            // ends the loop.
            view.Queue.HandleClose();
            if (!view.Queue.IsDestroyed)
            {
                shown.Add(view.Queue.Current!.Id);
            }
        }

        return shown;
    }

    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(1, 2, true)]
    [InlineData(0, 0, false)]
    public void A_pop_up_is_offered_while_its_counter_is_below_its_cap(int stored, int max, bool offered)
    {
        // The count is stored before the SDK starts, as if left by earlier runs. At 1 of 2 the
        // pop-up still shows, at 2 of 2 it does not, and a cap of 0 rules it out from the start.
        Preferences.SetInt("__ZanSDK_PopUp_a__", stored);

        var shown = StartAndShow(PopUpJson.Document(PopUpJson.PopUp("a", max)), EPopType.Any);

        Assert.Equal(offered ? ["a"] : [], shown);
    }

    [Theory]
    [InlineData(EPopType.Promotion, new[] { "p1", "p2" })]
    [InlineData(EPopType.Event, new[] { "e" })]
    [InlineData(EPopType.Any, new[] { "p1", "e", "p2" })]
    [InlineData(EPopType.Announcement, new string[0])]
    public void The_type_filters_the_pop_ups_and_any_takes_every_type_in_document_order(EPopType type, string[] expected)
    {
        // A type may be written as a name or as a number: 2 is read as Promotion, like p1, and 3
        // as Event.
        var document = PopUpJson.Document(
            PopUpJson.PopUp("p1", type: "\"Promotion\""),
            PopUpJson.PopUp("e", type: "3"),
            PopUpJson.PopUp("p2", type: "2"));

        Assert.Equal(expected, StartAndShow(document, type));
    }

    [Fact]
    public void Only_the_first_call_of_a_run_decides_even_when_it_showed_nothing()
    {
        var document = PopUpJson.Document(PopUpJson.PopUp("a"));

        Assert.Empty(StartAndShow(document, EPopType.Event));
        // Any would match the pop-up, but the Event request has used up this run's one decision.
        // The counter must stay at 0 as well.
        Await(Sdk.TryShowPopUpView(EPopType.Any));

        Assert.Null(ShownView());
        Assert.Equal(0, Preferences.GetInt("__ZanSDK_PopUp_a__"));
    }

    [Fact]
    public void Caps_hold_across_runs_with_kept_preferences()
    {
        var document = PopUpJson.Document(PopUpJson.PopUp("twice", 2), PopUpJson.PopUp("once", 1));
        var runs = new List<string>();
        for (var run = 0; run < 3; run++)
        {
            if (run > 0)
            {
                // Without a new run the second request would be ignored, and the caps would never
                // be tested. Counters carry over: the first run shows both, the second only
                // "twice", the third nothing.
                NewRun();
            }

            runs.Add(string.Join("+", StartAndShow(document, EPopType.Any)));
        }

        Assert.Equal(["twice+once", "twice", ""], runs);
        Assert.Equal((2, 1), (Prefs.GetInt("__ZanSDK_PopUp_twice__", 0), Prefs.GetInt("__ZanSDK_PopUp_once__", 0)));
    }

    /// <summary>
    /// Each row pairs a document with the number of pop-ups it should show. In the last row the
    /// null entry is passed over, while the entry without an id still shows.
    /// </summary>
    public static TheoryData<string, int> Documents => new()
    {
        { "not json", 0 },
        { "", 0 },
        { "null", 0 },
        { "{\"popouts\":null}", 0 },
        { "[1,2]", 0 },
        { "{\"popouts\":[{\"id\":\"x\",\"max_show_times\":\"three\"}]}", 0 },
        { "{\"popouts\":[{\"id\":\"x\",\"max_show_times\":1,\"type\":\"Holiday\"}]}", 0 },
        { "{\"popouts\":[null,{\"max_show_times\":1}]}", 1 },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_bad_remote_document_never_crashes_and_shows_only_what_it_validly_holds(string document, int expected)
    {
        var shown = StartAndShow(document, EPopType.Any);

        Assert.Equal(expected, shown.Count);
        // Bad content must not fault the fetch task, which callers may await.
        Assert.True(Sdk.FetchDataTask!.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_document_that_does_not_parse_is_reported_as_a_non_fatal_and_keeps_the_document_empty()
    {
        // Cut off in the middle of the array, so parsing itself fails, and exactly one crash
        // record must tell of it.
        Assert.Empty(StartAndShow("{\"popouts\":[", EPopType.Any));

        var report = Assert.Single(Crashes.Records);
        Assert.Equal("exception", (string?)report["kind"]);
        Assert.Empty(Sdk.Instance.PopUps.PopUps);
    }

    [Fact]
    public void A_fetch_step_that_throws_is_reported_and_the_fetch_still_completes()
    {
        // Makes reading the remote config throw. The failure has to end up in the crash records
        // and not in the fetch task.
        RemoteConfig.ReadFailure = new InvalidOperationException("vendor state lost");

        Await(Sdk.InitAsync());
        Await(Sdk.TryShowPopUpView(EPopType.Any));

        Assert.True(Sdk.FetchDataTask!.IsCompletedSuccessfully);
        Assert.Null(ShownView());
        Assert.Contains("vendor state lost", (string?)Crashes.Records.Single()["message"]);
    }

    [Fact]
    public void Offline_the_defaults_hold_an_empty_document_and_nothing_shows()
    {
        // A null document stands for being offline. That is no error, so nothing may be recorded
        // as a crash.
        Assert.Empty(StartAndShow(null!, EPopType.Any));
        Assert.Empty(Crashes.Records);
    }

    [Fact]
    public void The_built_in_document_shows_its_promotion_offline()
    {
        // Takes the place of InitAsync and brings the built-in document, so nothing needs to be
        // served.
        Sdk.DummyInit();
        Await(Sdk.TryShowPopUpView(EPopType.Promotion));

        var view = ShownView()!;
        Assert.Equal(23020301, Sdk.Instance.PopUps.Schema);
        Assert.Equal("btn_positive", view.Queue.PositiveButton!.StatsId);
        Assert.Equal(1, Preferences.GetInt("__ZanSDK_PopUp_" + view.Queue.Current!.Id + "__"));
    }
}
