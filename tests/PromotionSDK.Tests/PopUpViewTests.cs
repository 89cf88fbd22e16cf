/*
 * Checks the pop-up view on a headless engine host: its queue, buttons, layout, banner download
 * and logged events. The constructor points the SDK at a real HTTP client, gives a loopback server
 * one PNG, finishes SDK start-up and clears the events logged so far. The tests then open one view
 * for a list of pop-ups and step the host before they check a download or the removal of the view.
 * The base class supplies the host, the recorders and the restoring of shared static state.
 */
using System.Numerics;
using Engine.Storage;
using Engine.Ui.Layout;
using PromotionSDK.Tests.Support;
using ZanKit.Libs.Net;
using ZanSDK.Runtime.PopUp;

namespace PromotionSDK.Tests;

public sealed class PopUpViewTests : SdkRuns
{
    private readonly LoopbackServer _server = new();
    private readonly NetHttpClient _http = new();

    /// <summary>
    /// The base constructor has run by now and has already remembered the earlier ZanHttp.Default,
    /// so replacing it here can be undone on disposal.
    /// </summary>
    public PopUpViewTests()
    {
        ZanHttp.Default = _http;
        _server.Route("/banner.png", 200, TestImages.Png(40, 20));
        Await(ZanSDK.ZanSDK.InitAsync());
        // Start-up may log events of its own; dropping them lets the tests compare whole event
        // lists and counts from zero.
        Analytics.Events.Clear();
    }

    /// <summary>
    /// The base goes first: it ends the host and puts the earlier HTTP client back, so the client
    /// and the server are disposed only once the shared default no longer points at this client.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        _http.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// A null banner still creates the Banner object with its link but leaves ImageSrc null, which
    /// is how the tests ask for a pop-up without a picture.
    /// </summary>
    private ZanPopUp PopUp(string id, string? banner = "/banner.png", params ZanPopUp.Button[] buttons) => new()
    {
        Id = id,
        Title = "Title " + id,
        TextContext = "First line\nSecond line",
        MaxShowTimes = 3,
        ImgBanner = new ZanPopUp.Banner { ImageSrc = banner is null ? null : _server.Url(banner), ImageHref = "https://example.com/" + id },
        Buttons = [.. buttons],
    };

    private static ZanPopUp.Button Button(ZanPopUp.Button.EStyle style, string text) => new() { Style = style, Text = text, OpenUrl = "https://example.com/go" };

    /// <summary>
    /// Real loopback traffic takes an unknown number of frames, so the wait is bounded by 20
    /// seconds and not by a frame count.
    /// </summary>
    private void StepUntil(Func<bool> condition) => Host.StepUntil(condition, TimeSpan.FromSeconds(20));

    private bool IsGone(ZanPopUpPopView view) => view.SceneObject.IsDestroyed;

    /// <summary>
    /// One view object serves the whole queue: closing "a" refills it with "b", and closing "b"
    /// destroys it. The stored count of a pop-up becomes 1 when it is shown, not when it is closed.
    /// </summary>
    [Fact]
    public void Closing_steps_through_the_queue_with_the_transition_and_the_last_close_removes_the_view()
    {
        var view = ZanPopUpPopView.PopUp([PopUp("a"), PopUp("b")]);
        Host.Step();
        Assert.Equal(("Title a", 1), (view.Title, Preferences.GetInt("__ZanSDK_PopUp_a__")));
        // The first pop-up appears without a transition; the state is expected only after a step
        // to the next one.
        Assert.Null(view.animator.CurrentStateName);

        view.CloseButton.OnClick.Invoke();
        Host.Step();
        Assert.Equal(("Title b", 1), (view.Title, Preferences.GetInt("__ZanSDK_PopUp_b__")));
        Assert.True(view.animator.IsInState(ZanPopUpPopView.AniShowNext));

        view.CloseButton.OnClick.Invoke();
        Host.Step();
        Assert.True(IsGone(view));
    }

    [Fact]
    public void The_banner_picture_arrives_from_its_link_and_hides_the_loading_indicator()
    {
        var view = ZanPopUpPopView.PopUp([PopUp("a")]);
        Assert.True(view.Banner.goLoading!.ActiveSelf);

        StepUntil(() => view.Banner.Main.Sprite is not null);

        Assert.False(view.Banner.goLoading.ActiveSelf);
        Assert.Equal((40, 20), (view.Banner.Main.Sprite!.Texture.Width, view.Banner.Main.Sprite.Texture.Height));
        // The load starts before the view event is logged, and the success comes last, after the
        // download.
        Assert.Equal(
            [$"EZanSDKLoadImgStart(url={_server.Url("/banner.png")})", "EZanSDKViewPopUp(view_id=a)", $"EZanSDKLoadImgSucc(url={_server.Url("/banner.png")})"],
            Analytics.EventLines);
    }

    /// <summary>
    /// The view owns the downloaded textures: the first must be released on the step to "b", the
    /// second when the view goes.
    /// </summary>
    [Fact]
    public void Each_banner_picture_is_released_once_the_queue_steps_past_it_or_the_view_closes()
    {
        var view = ZanPopUpPopView.PopUp([PopUp("a"), PopUp("b")]);
        StepUntil(() => view.Banner.Main.Sprite is not null);
        // Keep the texture itself, because the sprite on the view is replaced when the queue moves
        // on.
        var first = view.Banner.Main.Sprite!.Texture;

        view.CloseButton.OnClick.Invoke();
        // This wait relies on the step having cleared the old sprite. Otherwise it would end at
        // once with the first texture, and the pair (true, false) below could not hold.
        StepUntil(() => view.Banner.Main.Sprite is not null);
        var second = view.Banner.Main.Sprite!.Texture;
        Assert.Equal((true, false), (first.IsReleased, second.IsReleased));

        view.CloseButton.OnClick.Invoke();
        Host.Step();
        Assert.True(IsGone(view));
        Assert.True(second.IsReleased);
    }

    /// <summary>
    /// The first path has no route, so the server answers 404; the second answers 200 with HTML, so
    /// the request succeeds and the decoding fails.
    /// </summary>
    [Theory]
    [InlineData("/missing.png", "ProtocolError")]
    [InlineData("/not-a-picture", "DataProcessingError")]
    public void A_banner_that_fails_leaves_the_image_empty_and_the_pop_up_usable(string path, string kind)
    {
        _server.Route("/not-a-picture", 200, "<html></html>");
        var view = ZanPopUpPopView.PopUp([PopUp("a", path, Button(ZanPopUp.Button.EStyle.Positive, "Go"))]);

        // Three events mean the attempt is over: load start, view and load failure.
        StepUntil(() => Analytics.Events.Count == 3);

        Assert.Equal($"EZanSDKLoadImgFail(url={_server.Url(path)},err={kind})", Analytics.EventLines.Last());
        Assert.False(view.Banner.goLoading!.ActiveSelf);
        Assert.False(view.Banner.Main.Enabled);
        view.PositiveButton.Button.OnClick.Invoke();
        Assert.Equal(["https://example.com/go"], Launcher.Opened);
    }

    [Fact]
    public void Offline_a_banner_fails_as_a_connection_error()
    {
        // This replaces the client set in the constructor; the base class still restores the one
        // from before the test.
        ZanHttp.Default = new OfflineHttpClient();
        ZanPopUpPopView.PopUp([PopUp("a")]);

        Host.Steps(2);

        Assert.Equal($"EZanSDKLoadImgFail(url={_server.Url("/banner.png")},err=ConnectionError)", Analytics.EventLines.Last());
    }

    [Fact]
    public void Areas_and_buttons_show_only_for_what_the_pop_up_has()
    {
        // With neither banner, text nor buttons, the three areas must be hidden.
        var bare = new ZanPopUp { Id = "bare", Title = "Bare" };
        var view = ZanPopUpPopView.PopUp([bare, PopUp("one", null, Button(ZanPopUp.Button.EStyle.Positive, "Go")), PopUp("two", null, Button(ZanPopUp.Button.EStyle.Negative, "No"), Button(ZanPopUp.Button.EStyle.Positive, "Yes"))]);

        Assert.Equal((false, false, false), (view.BannerShown, view.BodyShown, view.ButtonRowShown));
        // DestroyView moves on to the next pop-up while the queue still has one, so the same view
        // can be checked again without stepping a frame.
        view.DestroyView();
        Assert.Equal((true, false, true), (view.ButtonRowShown, view.NegativeButton.SceneObject.ActiveSelf, view.PositiveButton.SceneObject.ActiveSelf));
        Assert.Equal("Go", view.PositiveButton.Label);
        view.DestroyView();
        Assert.Equal((true, true), (view.NegativeButton.SceneObject.ActiveSelf, view.PositiveButton.SceneObject.ActiveSelf));
        Assert.Equal(("No", "Yes"), (view.NegativeButton.Label, view.PositiveButton.Label));
    }

    [Fact]
    public void The_card_fits_its_content_and_two_buttons_share_the_row()
    {
        var view = ZanPopUpPopView.PopUp([PopUp("tall", "/banner.png", Button(ZanPopUp.Button.EStyle.Negative, "No"), Button(ZanPopUp.Button.EStyle.Positive, "Yes")), new ZanPopUp { Id = "short", Title = "Short" }]);
        // Read the height now, because the same panel is resized when the short pop-up takes over.
        var tall = view.panel.SizeDelta.Y;
        var negative = (RectTransform)view.NegativeButton.Transform;
        var positive = (RectTransform)view.PositiveButton.Transform;

        // Opposite signs put the two buttons on either side of the row's centre, negative on the
        // left.
        Assert.True(negative.AnchoredPosition.X < 0 && positive.AnchoredPosition.X > 0);
        Assert.Equal(negative.SizeDelta, positive.SizeDelta);

        view.DestroyView();
        // The short card loses its text and buttons as well as the banner, so it must shrink by
        // more than the banner's height alone.
        Assert.True(view.panel.SizeDelta.Y < tall - ZanPopUpPopView.BannerHeight);
    }

    [Fact]
    public void A_tap_on_the_screen_reaches_the_close_button_above_the_game_interface()
    {
        var view = ZanPopUpPopView.PopUp([PopUp("a")]);
        // Let the frames run before reading the button's world rectangle, which is used as the tap
        // position.
        Host.Steps(2);
        var close = ((RectTransform)view.CloseButton.Transform).WorldRect;

        // Half the size added to the corner gives the centre: X 100 and width 40 would tap at 120.
        // The tap goes through the host's input, unlike OnClick.Invoke, so something covering the
        // button would make this fail.
        Host.Tap(new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2));
        Host.Step();

        Assert.True(IsGone(view));
        Assert.Contains("EZanSDKClickItem(view_id=a,item_id=close)", Analytics.EventLines);
    }

    /// <summary>
    /// A copy keeps what the template displays, here the label "Go", but has its own inner Button
    /// and no Model.
    /// </summary>
    [Fact]
    public void A_view_part_copied_from_its_template_sits_active_under_the_new_parent_with_its_own_parts()
    {
        var view = ZanPopUpPopView.PopUp([PopUp("a", null, Button(ZanPopUp.Button.EStyle.Positive, "Go"))]);
        var row = view.goGroupButton.Transform;

        var copy = ZanSDK.Runtime.BaseView.ZanView.CreateInstance(view.PositiveButton, row);

        Assert.NotSame(view.PositiveButton, copy);
        Assert.Same(view.goGroupButton, copy.SceneObject.Parent);
        Assert.True(copy.SceneObject.ActiveSelf);
        Assert.Equal("Go", copy.Label);
        Assert.NotSame(view.PositiveButton.Button, copy.Button);
        Assert.Null(copy.Model);
    }
}
