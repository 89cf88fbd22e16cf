using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using ZanKit.Services;
using ZanKit.Services.Localization;

namespace VS2.Views.UiViews.GamePlay.MainTab;

/// <summary>
/// What a panel shows while its feature is locked: the planet on which it opens. It follows the language while
/// it is shown.
/// </summary>
public sealed class UiPanelLockedView : Component
{
    public const string KeyUnlockLevel = "FORMAT_MAINT_TAB_UNLOCK_LV";

    private ILocalizationService? _localization;

    public Text TextUnlockCondition { get; set; } = null!;

    /// <summary>The planet level the feature opens on.</summary>
    public int UnlockLv { get; set; } = 100;

    public void SetupView(int unlockLv)
    {
        UnlockLv = unlockLv;
        RefreshDisplay();
    }

    public void RefreshDisplay() => TextUnlockCondition.Value = Utils.SafeFormat(KeyUnlockLevel.L(), UnlockLv);

    protected override void OnEnable()
    {
        base.OnEnable();
        _localization = ZanServices.GetService<ILocalizationService>();
        if (_localization is not null)
        {
            _localization.ELanguageChanged += RefreshDisplay;
        }

        RefreshDisplay();
    }

    protected override void OnDisable()
    {
        if (_localization is not null)
        {
            _localization.ELanguageChanged -= RefreshDisplay;
            _localization = null;
        }

        base.OnDisable();
    }
}
