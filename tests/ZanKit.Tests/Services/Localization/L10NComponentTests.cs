/*
 * Drives the localized text and image components against a real localization service on a headless
 * host. The constructor loads a small table, starts the service and publishes it through
 * ZanServices before a component exists. Build then creates an element with its localized view,
 * and the tests switch CurrentLanguage on the shared service and read the element back.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.Ui.Widgets;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.Localization;

public sealed class L10NComponentTests : IsolatedServices
{
    private readonly HeadlessHost _host = new();
    private readonly ZanLocalizationService _service = new(() => SystemLanguage.English);

    public L10NComponentTests()
    {
        // The first row holds language codes, the second column types, and later rows a key with
        // its texts, so TITLE reads "Colony" in English and "Colonie" in French.
        _service.AddContent("key\ten\tfr\nkey\tstring\tstring\nTITLE\tColony\tColonie");
        _service.Start().GetAwaiter().GetResult();
        ZanServices.LocalizationService = _service;
    }

    public override void Dispose()
    {
        _host.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TextFollowsLanguageChangesOnlyWhileActive()
    {
        var label = Build<Text, L10NText>("label", l => l.Key = "TITLE");
        var text = label.SceneObject.GetComponent<Text>()!;
        Assert.Equal("Colony", text.Value);

        _service.CurrentLanguage = SystemLanguage.French;
        Assert.Equal("Colonie", text.Value);

        // The inactive label misses the switch back to English and keeps "Colonie"; reactivating
        // it is enough to refresh the text, without another language change.
        label.SceneObject.SetActive(false);
        _service.CurrentLanguage = SystemLanguage.English;
        Assert.Equal("Colonie", text.Value);

        label.SceneObject.SetActive(true);
        Assert.Equal("Colony", text.Value);
    }

    [Fact]
    public void BlankKeyLeavesTheTextAndSaysWhere()
    {
        var label = Build<Text, L10NText>("unnamed_label", _ => { });

        Assert.Equal("", label.SceneObject.GetComponent<Text>()!.Value);
        Assert.Contains("L10N Key can't empty in: unnamed_label", LogRecorder.Entries.Select(e => e.Text));
    }

    [Fact]
    public void ImageShowsTheCurrentLanguagesPictureOrTheDefault()
    {
        var french = new Sprite(new Texture(1, 1, name: "fr"));
        var fallback = new Sprite(new Texture(1, 1, name: "default"));
        var picture = Build<Image, L10NImage>("banner", i =>
        {
            i.L10NSprites.Add(new L10NSprite(SystemLanguage.French, french));
            i.DefaultSprite = fallback;
        });
        var image = picture.SceneObject.GetComponent<Image>()!;
        // English is current and only French has a picture of its own, so the default is shown.
        Assert.Same(fallback, image.Sprite);

        _service.CurrentLanguage = SystemLanguage.French;

        Assert.Same(french, image.Sprite);
    }

    private TView Build<TElement, TView>(string name, Action<TView> setUp)
        where TElement : Component, new()
        where TView : Component, new()
    {
        var node = new SceneObject(name);
        TView view;
        // Setup runs inside the scope, so the view already has its key or sprites when it wakes as
        // the scope closes.
        using (_host.Loop.Build())
        {
            node.AddComponent<TElement>();
            view = node.AddComponent<TView>();
            setUp(view);
        }

        return view;
    }
}
