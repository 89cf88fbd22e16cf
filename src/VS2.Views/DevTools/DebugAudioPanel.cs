using Engine.Audio;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.DevTools;

/// <summary>
/// Which clip each of six game sounds uses, chosen from the clip set's lists; a music choice plays at once. The
/// choices last until the program ends. It opens without the pop-up sound, so the sounds heard are the ones chosen.
/// </summary>
public sealed partial class DebugAudioPanel : UiBasePopView
{
    [TemplateRef]
    public Dropdown DdBgm { get; set; } = null!;

    [TemplateRef]
    public Dropdown DdUpgrade { get; set; } = null!;

    [TemplateRef]
    public Dropdown DdButton { get; set; } = null!;

    [TemplateRef]
    public Dropdown DdUnlock { get; set; } = null!;

    [TemplateRef]
    public Dropdown DdTapScreen { get; set; } = null!;

    [TemplateRef]
    public Dropdown DdBtnMainTab { get; set; } = null!;

    public static DebugAudioPanel Popup()
    {
        var view = CreateInstance<DebugAudioPanel>();
        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }

    /// <summary>The option a list shows for a clip: the last of the list with its name, else the first.</summary>
    public static int SelectedIndex(IReadOnlyList<AudioClip> list, AudioClip? current)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (current is not null && list[i].Name == current.Name)
            {
                return i;
            }
        }

        return 0;
    }

    protected override void Awake()
    {
        SetOpenCloseSfxEnable(false, true);
        base.Awake();
        var data = AudioManager.Instance.AudioData;
        Fill(DdBgm, data.BgmList, data.UsingBgm, clip =>
        {
            data.UsingBgm = clip;
            AudioManager.Instance.PlayBGM(clip, MusicTransition.Swift);
        });
        Fill(DdUpgrade, data.SfxBtnUpgradeList, data.UsingSfxBtnUpgrade, clip => data.UsingSfxBtnUpgrade = clip);
        Fill(DdButton, data.SfxBtnClickList, data.UsingSfxBtnNormal, clip => data.UsingSfxBtnNormal = clip);
        Fill(DdUnlock, data.SfxNewPopupList, data.UsingSfxNewPopup, clip => data.UsingSfxNewPopup = clip);
        Fill(DdTapScreen, data.SfxTapList, data.UsingSfxTap, clip => data.UsingSfxTap = clip);
        Fill(DdBtnMainTab, data.SfxBtnClickList, data.UsingSfxBtnMainTab, clip => data.UsingSfxBtnMainTab = clip);
    }

    private static void Fill(Dropdown dropdown, List<AudioClip> list, AudioClip? current, Action<AudioClip> choose)
    {
        dropdown.Options.Clear();
        foreach (var clip in list)
        {
            dropdown.Options.Add(new DropdownOption(clip.Name));
        }

        dropdown.SetValueWithoutNotify(SelectedIndex(list, current));
        dropdown.OnValueChanged.AddListener(index => choose(list[index]));
    }
}
