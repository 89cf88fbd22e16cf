using Engine.Scene;
using Engine.Ui.Widgets;
using ZanKit.Services.Logging;

namespace ZanKit.Services.Localization;

/// <summary>
/// Shows the text of a key on its object's text element and follows language changes while active. It keeps
/// listening to the service it met when it became active.
/// </summary>
public sealed class L10NText : Component
{
    private Text? _text;
    private ILocalizationService? _service;

    public string Key { get; set; } = "";

    /// <summary>Makes <paramref name="text"/> show the text of <paramref name="key"/> in the current language, now and after every change.</summary>
    public static L10NText Bind(Text text, string key)
    {
        ArgumentNullException.ThrowIfNull(text);
        var localized = text.SceneObject.GetComponent<L10NText>() ?? text.SceneObject.AddComponent<L10NText>();
        localized.SetKey(key);
        return localized;
    }

    public void SetKey(string key)
    {
        Key = key;
        Reload();
    }

    public void Reload()
    {
        if (string.IsNullOrWhiteSpace(Key))
        {
            Log.Info("L10N Key can't empty in: " + Name);
            return;
        }

        if (_text is not null)
        {
            _text.Value = Key.L();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _text = SceneObject.GetComponent<Text>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Reload();
        _service = ZanServices.LocalizationService;
        if (_service is not null)
        {
            _service.ELanguageChanged += Reload;
        }
    }

    protected override void OnDisable()
    {
        if (_service is not null)
        {
            _service.ELanguageChanged -= Reload;
            _service = null;
        }

        base.OnDisable();
    }
}
