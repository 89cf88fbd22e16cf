/*
 * Checks the promotion button as a scene object: when it appears, what a tap opens and when its
 * icon textures are released. Each test publishes a service through ZanServices, builds the holder
 * and then loads a feed or withholds it. Icons download after the feed, so the tests step frames
 * until the holder shows the result.
 */
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using ZanKit.Services;
using ZanKit.Services.Vitrine;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.Vitrine;

public sealed class VitrineHolderTests : VitrineFixture
{
    // Built like a template: the parts are wired before the components wake.
    private VitrineHolder NewHolder()
    {
        // The scope stays open until the method returns, so a caller receives a holder that is
        // already awake.
        using var build = Host.Loop.Build();
        var node = new SceneObject("Vitrine", null, new RectTransform());
        node.AddComponent<Image>().RaycastTarget = true;
        node.AddComponent<Button>();
        // The content is a child of the node carrying the holder, so hiding it leaves the holder
        // itself active.
        var content = new SceneObject("Content", node, new RectTransform());
        var icon = new SceneObject("Icon", content, new RectTransform()).AddComponent<Image>();
        var holder = node.AddComponent<VitrineHolder>();
        holder.GoContent = content;
        holder.ImgIcon = icon;
        return holder;
    }

    [Fact]
    public void The_button_stays_hidden_until_the_feed_and_its_icon_arrive_then_a_tap_opens_the_store()
    {
        Http.Route("/icon1.png", 200, TestImages.Png(6, 6));
        Http.Route("/v2", 200, Feed(App(1), "1", maxShow: 3, maxClick: 3));
        var service = StartedService();
        ZanServices.VitrineService = service;
        var holder = NewHolder();
        // A few frames pass to show that the button does not appear on its own before the load.
        Host.Steps(3);
        Assert.False(holder.GoContent!.ActiveSelf);

        Pump(service.LoadData("4"));
        // The completed load only means that the feed is in; the icon may still be on its way.
        Host.StepUntil(() => holder.GoContent!.ActiveSelf, TimeSpan.FromSeconds(20));
        // A width of 6 identifies the texture as the scripted picture.
        Assert.Equal(6, holder.ImgIcon!.Sprite!.Texture.Width);

        holder.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(["https://store.example/1"], Launcher.Opened);
    }

    [Fact]
    public void The_icon_of_an_app_moved_past_is_released_and_the_last_one_goes_with_the_button()
    {
        Http.Route("/icon1.png", 200, TestImages.Png(6, 6));
        Http.Route("/icon2.png", 200, TestImages.Png(8, 8));
        // With one click allowed per app, the first tap uses up app 1 and the holder moves on to
        // app 2.
        Http.Route("/v2", 200, Feed(App(1) + "," + App(2), "1,2", maxShow: 3, maxClick: 1));
        var service = StartedService();
        ZanServices.VitrineService = service;
        var holder = NewHolder();
        Pump(service.LoadData("4"));
        Host.StepUntil(() => holder.ImgIcon!.Sprite is not null, TimeSpan.FromSeconds(20));
        // The texture is kept because the sprite is about to be replaced, and its release can only
        // be checked through this reference.
        var first = holder.ImgIcon!.Sprite!.Texture;

        holder.GetComponent<Button>()!.OnClick.Invoke();
        Host.StepUntil(() => holder.ImgIcon!.Sprite!.Texture != first, TimeSpan.FromSeconds(20));
        var second = holder.ImgIcon.Sprite!.Texture;
        // Once the second icon is showing, the first has been released and the new one is still
        // alive.
        Assert.Equal((true, false), (first.IsReleased, second.IsReleased));

        // Immediate destruction takes effect within the call, so the release can be checked
        // without stepping a frame.
        SceneObject.DestroyImmediate(holder.SceneObject);
        Assert.True(second.IsReleased);
    }

    [Fact]
    public void Without_a_feed_load_the_button_is_never_shown()
    {
        // The service is started but LoadData is never called.
        ZanServices.VitrineService = StartedService();
        var holder = NewHolder();

        Host.Steps(5);

        Assert.False(holder.GoContent!.ActiveSelf);
        Assert.False(holder.GetComponent<Button>()!.Interactable);
    }
}
