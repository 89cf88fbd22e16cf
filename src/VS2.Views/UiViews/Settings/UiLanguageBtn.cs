using Engine.Scene;
using Engine.Ui.Widgets;
using ZanKit.Services;
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.Settings;

/// <summary>A button that shows the current language and switches to the next shipped one on each tap, the last wrapping to the first.</summary>
public sealed class UiLanguageBtn : Component
{
    private Button _button = null!;
    private ILocalizationService? _service;

    public Text TextInfo { get; set; } = null!;

    public void OnBtnClick()
    {
        if (ZanServices.LocalizationService is not { } service || service.SupportedLanguages.Count == 0)
        {
            return;
        }

        var languages = service.SupportedLanguages;
        var current = IndexOf(languages, service.CurrentLanguage);
        service.CurrentLanguage = languages[(current + 1) % languages.Count].Language;
    }

    /// <summary>Where <paramref name="language"/> stands in the list; -1 when it is not there, so the next is the first.</summary>
    public static int IndexOf(IReadOnlyList<LanInfo> languages, SystemLanguage language)
    {
        ArgumentNullException.ThrowIfNull(languages);
        for (var i = 0; i < languages.Count; i++)
        {
            if (languages[i].Language == language)
            {
                return i;
            }
        }

        return -1;
    }

    protected override void Awake()
    {
        base.Awake();
        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"{nameof(UiLanguageBtn)} on '{SceneObject.Name}' needs a button on its object");
        _button.OnClick.AddListener(OnBtnClick);
        // A switch made elsewhere (the language list) shows here at once.
        _service = ZanServices.LocalizationService;
        if (_service is not null)
        {
            _service.ELanguageChanged += Refresh;
        }

        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_service is not null)
        {
            _service.ELanguageChanged -= Refresh;
        }

        base.OnDestroy();
    }

    private void Refresh()
    {
        if (ZanServices.LocalizationService is not { } service)
        {
            return;
        }

        var languages = service.SupportedLanguages;
        var current = IndexOf(languages, service.CurrentLanguage);
        TextInfo.Value = current >= 0 ? languages[current].DisplayString : "";
    }
}
