using System.Globalization;
using Engine.Ui.Widgets;
using ZanKit.Services.Archive;
using ZanKit.Views;

namespace VS2.DevTools;

/// <summary>One save slot in the developer's slot list: its name and when it was saved, with load and delete buttons.</summary>
public sealed partial class UiArchiveListCell : ZanView
{
    private IGameArchiveMeta? _data;

    [TemplateRef]
    public Text TextTitle { get; set; } = null!;

    [TemplateRef]
    public Text TextDetails { get; set; } = null!;

    [TemplateRef]
    public Button ButtonLoad { get; set; } = null!;

    [TemplateRef]
    public Button ButtonDelete { get; set; } = null!;

    /// <summary>The time a slot was saved as the cell shows it: local time, month/day/year hours:minutes:seconds.</summary>
    public static string SavedTimeText(DateTime savedTime) => savedTime.ToLocalTime().ToString(CultureInfo.InvariantCulture);

    public void SetData(IGameArchiveMeta meta)
    {
        ArgumentNullException.ThrowIfNull(meta);
        _data = meta;
        TextTitle.Value = meta.DisplayName ?? "";
        TextDetails.Value = SavedTimeText(meta.SavedTime);
    }

    public IGameArchiveMeta? GetData() => _data;

    public void HandleButtonLoad() => EmitEvent(new ZanViewButtonEvent { Button = ButtonLoad });

    public void HandleButtonDelete() => EmitEvent(new ZanViewButtonEvent { Button = ButtonDelete });

    protected override void Awake()
    {
        base.Awake();
        ButtonLoad.OnClick.AddListener(HandleButtonLoad);
        ButtonDelete.OnClick.AddListener(HandleButtonDelete);
    }
}
