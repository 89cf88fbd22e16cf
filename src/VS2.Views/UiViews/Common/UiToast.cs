using System.Numerics;
using Engine.Motion;
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>
/// A short message that shows and goes by itself, over everything, without taking taps: it is no pop-up, so it
/// is not stacked and the back key leaves it. Several may be on show at once.
/// </summary>
public partial class UiToast : ZanView
{
    public const string ShowFinishEvent = "OnAniEventShowFinish";
    public const string ShowState = "Show";

    private Animator? _animator;
    private RectTransform? _note;

    [TemplateRef]
    public Text TextInfo { get; set; } = null!;

    /// <summary>Shows the text over the current scene; it belongs to the scene and goes with it.</summary>
    public static UiToast Show(string text)
    {
        var toast = CreateInstance<UiToast>(nameof(UiToast));
        toast.SetupView(text);
        return toast;
    }

    public void SetupView(string text)
    {
        TextInfo.Value = text;
        // The note grows to hold a long message on several lines.
        if (_note is not null)
        {
            _note.SizeDelta = new Vector2(NoteWidth, MathF.Max(MinNoteHeight, TextInfo.PreferredHeight + 2 * NoteInset));
        }

        _animator?.Play(ShowState);
    }

    /// <summary>The show clip ended: the toast closes at once.</summary>
    public void OnAniEventShowFinish() => DestroyView();

    protected override void Awake()
    {
        base.Awake();
        _animator = GetComponent<Animator>();
        _animator?.SetEventHandler(ShowFinishEvent, _ => OnAniEventShowFinish());
    }
}
