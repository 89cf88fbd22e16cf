using System.Globalization;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Feature.Context;
using VS2.Views.UiViews.Common;
using ZanKit.Core;
using ZanKit.Services.Archive;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.DevTools;

/// <summary>
/// Pasting a save in place of the running game: the text must be a JSON object of bounded size, and it takes the
/// current slot, so the next save replaces it. Anything else is told, and the running game goes on untouched.
/// </summary>
public sealed partial class DebugImportArchivePopView : UiBasePopView
{
    private Game _game = null!;

    /// <summary>The slot's name when the current one has none; its placeholder is a name made from the time.</summary>
    [TemplateRef]
    public InputField IfName { get; set; } = null!;

    [TemplateRef]
    public InputField IfData { get; set; } = null!;

    [TemplateRef]
    public Button BtnOk { get; set; } = null!;

    /// <summary>Fills the save's text from the clipboard.</summary>
    [TemplateRef]
    public Button BtnPaste { get; set; } = null!;

    public static DebugImportArchivePopView Popup(Game game)
    {
        var view = CreateInstance<DebugImportArchivePopView>();
        view.SetupView(game);
        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }

    public void SetupView(Game game)
    {
        _game = game ?? throw new ArgumentNullException(nameof(game));
        if (IfName.Placeholder is Text placeholder)
        {
            placeholder.Value = string.Format(CultureInfo.InvariantCulture, "Archive:{0:s}", DateTime.Now);
        }
    }

    public void HandleBtnPaste()
    {
        var text = Utils.GetClipBoard();
        if (text.Length > SaveImport.MaxLength)
        {
            Refuse(SaveImport.EProblem.TooLarge, "");
            return;
        }

        IfData.Text = text;
    }

    public void HandleBtnOk()
    {
        var name = IfName.Text.Length > 0 ? IfName.Text : (IfName.Placeholder as Text)?.Value ?? "";
        if (SaveImport.Parse(IfData.Text, _game.Archive, name, out var problem, out var detail) is not { } archive)
        {
            Refuse(problem, detail);
            return;
        }

        ZanApp.Instance?.UnscheduleUpdatable(_game);
        StartWith(archive);
    }

    protected override void Awake()
    {
        base.Awake();
        BtnOk.OnClick.AddListener(HandleBtnOk);
        BtnPaste.OnClick.AddListener(HandleBtnPaste);
    }

    private static async void StartWith(IGameArchive archive)
    {
        if (await ZanScene.LoadSceneAsync<DebugLoadingScene>() is { } scene)
        {
            scene.SetupScene(archive);
        }
    }

    private static void Refuse(SaveImport.EProblem problem, string detail) =>
        UiAlertPopupView.Popup("DEV_IMPORT_FAILED".L(), problem switch
        {
            SaveImport.EProblem.TooLarge => Utils.SafeFormat("FORMAT_DEV_IMPORT_TOO_LARGE".L(), SaveImport.MaxLength),
            SaveImport.EProblem.NotJson => Utils.SafeFormat("FORMAT_DEV_IMPORT_NOT_JSON".L(), detail),
            SaveImport.EProblem.NotAnObject => "DEV_IMPORT_NOT_OBJECT".L(),
            _ => "DEV_IMPORT_NO_ARCHIVE".L(),
        });
}
