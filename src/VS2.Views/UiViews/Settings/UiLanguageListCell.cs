/*
 * Shows one language row and makes its language current on a tap. SetView supplies the language
 * and draws the row; until then a tap or a refresh does nothing. A tap only changes the service's
 * language, and the rows repaint themselves through OnLanguageChanged, so the old row loses its
 * mark without knowing the new one.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Widgets;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Settings;

/// <summary>One language in its own name, marked and tinted while it is the current one; a tap switches to it.</summary>
public sealed class UiLanguageListCell : ZanView
{
    private Button _button = null!;
    private LanInfo? _info;

    public Text TextName { get; set; } = null!;

    public SceneObject GoSelected { get; set; } = null!;

    public Color ColorSelected { get; set; } = new(0.4f, 1.0f, 0.42352942f, 1.0f);

    public LanInfo? Info => _info;

    public void SetView(LanInfo info)
    {
        _info = info ?? throw new ArgumentNullException(nameof(info));
        ListenLanguageChanged();
        Refresh();
    }

    protected override void Awake()
    {
        base.Awake();
        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"{nameof(UiLanguageListCell)} on '{Name}' needs a button on its object");
        _button.OnClick.AddListener(OnClick);
    }

    protected override void OnLanguageChanged() => Refresh();

    private void OnClick()
    {
        // Tapping the current language is ignored, so the service is not set to the value it
        // already has.
        if (_info is not null && ZanServices.LocalizationService is { } service && service.CurrentLanguage != _info.Language)
        {
            service.CurrentLanguage = _info.Language;
        }
    }

    private void Refresh()
    {
        if (_info is null)
        {
            return;
        }

        // Without a localization service the left side is null, which equals no language, so the
        // row is drawn unselected.
        var selected = ZanServices.LocalizationService?.CurrentLanguage == _info.Language;
        TextName.Value = _info.DisplayString;
        TextName.Color = selected ? ColorSelected : Color.White;
        GoSelected.SetActive(selected);
    }
}
