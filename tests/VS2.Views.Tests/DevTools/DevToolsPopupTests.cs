/*
 * Raises the pop-ups that belong to the developer panel one at a time and runs two shared checks
 * on them: texts fit in the supported languages, and closing leaves nothing behind. The names in
 * PopUps are labels that Raise turns into pop-ups.
 */
using VS2.DevTools;
using VS2.GameServices.Backend;
using ZanKit.Services;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.Tests.DevTools;

/// <summary>The developer panel's own pop-ups in every language, and closed without a trace.</summary>
public sealed class DevToolsPopupTests : ViewFixture
{
    public static TheoryData<string> PopUps => ["import", "save name", "sounds", "flying icons"];

    public DevToolsPopupTests()
    {
        var login = new PlayFabLoginService();
        login.Player.IsTester = true;
        ZanServices.LoginService = login;
    }

    [Theory]
    [MemberData(nameof(PopUps))]
    public void EveryTextFitsInEveryLanguage(string popup) => AssertTextsFitInEveryLanguage(() => Raise(popup));

    [Theory]
    [MemberData(nameof(PopUps))]
    public void ClosedByItsCloseButtonItLeavesNothingBehind(string popup)
    {
        var view = Raise(popup);
        StepUntilSettled(view.SceneObject);

        // The name prompt is dismissed by "Cancel", the other three by "Close".
        AssertClosedLeavingNothingBehind(view, () => Tap(popup == "save name" ? "Cancel" : "Close"));
    }

    /// <summary>
    /// The last arm catches whatever is not named above it. A new label in PopUps needs its own
    /// arm, or the flying-icon tuner would be tested twice under a wrong name.
    /// </summary>
    private ZanUiPopView Raise(string popup) => popup switch
    {
        "import" => DebugImportArchivePopView.Popup(Game),
        "save name" => DebugPromptView.Popup("DEV_SAVE_GAME".L(), "DEV_ARCHIVE_NAME".L(), "DEV_DEFAULT_ARCHIVE_NAME".L(), _ => { }),
        "sounds" => DebugAudioPanel.Popup(),
        _ => DebugFlyResAni.Popup(),
    };
}
