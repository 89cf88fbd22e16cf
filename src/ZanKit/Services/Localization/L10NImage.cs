/*
 * Keeps an Image's sprite in step with the current language. Awake finds the image, OnEnable loads
 * the sprite and subscribes Reload, and OnDisable unsubscribes, so a disabled object misses
 * changes and catches up when enabled again.
 */
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.Ui.Widgets;

namespace ZanKit.Services.Localization;

/// <summary>Shows the picture of the current language on its object's image, or the default picture.</summary>
public sealed class L10NImage : Component
{
    private Image? _image;
    private ILocalizationService? _service;

    public List<L10NSprite> L10NSprites { get; } = [];

    public Sprite? DefaultSprite { get; set; }

    public void Reload()
    {
        // English stands in when no service is registered.
        var language = ZanServices.LocalizationService?.CurrentLanguage ?? SystemLanguage.English;
        var sprite = DefaultSprite;
        foreach (var entry in L10NSprites)
        {
            // The first entry for the language wins; without one the default stays, which may be
            // null.
            if (entry.Language == language)
            {
                sprite = entry.Sprite;
                break;
            }
        }

        if (_image is not null)
        {
            _image.Sprite = sprite;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        _image = SceneObject.GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Reload();
        // The instance is kept so that OnDisable unsubscribes from the same service even if
        // another has been registered since.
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
