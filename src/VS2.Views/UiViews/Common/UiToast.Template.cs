/*
 * Builds the toast's own canvas, its note and the clip that runs its whole life. SetupView sets
 * the text, resizes the note with the constants kept here and plays the clip; the clip's end event
 * then closes the toast through the handler hooked in Awake.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Ui.Canvases;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Shell;
using VS2.Views.Kit;
using VS2.Views.Kit.Widgets;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

public partial class UiToast : IViewTemplate<UiToast>
{
    public const float ShowSeconds = 2.2f;

    private const float NoteWidth = 820f;
    /// <summary>
    /// SetupView adds the inset above and below the text: a text 100 high gives a note of 156,
    /// while one up to 64 high keeps this minimum.
    /// </summary>
    private const float MinNoteHeight = 120f;
    private const float NoteInset = 28f;

    private static readonly Vector2 Resting = new(0, 420);

    /// <summary>
    /// A canvas of its own above the pop-ups (a message sent from a pop-up shows over it), with a rounded note
    /// in its lower part that rises in, stays and fades.
    /// </summary>
    public static UiToast BuildTemplate()
    {
        var canvas = UiBuilder.Canvas(nameof(UiToast), SceneLayout.ToastCanvasOrder);
        canvas.SceneObject.AddComponent<UiCanvasScalerAdapter>();
        var root = canvas.SceneObject;
        var note = UiBuilder.Box(root, "Note", Anchor.LowerCenter, Resting, new Vector2(NoteWidth, MinNoteHeight));
        UiBuilder.Image(note, UiPalette.SpaceDeep.WithAlpha(0.92f), UiShapes.RoundedRect);
        UiBuilder.Image(UiBuilder.Stretched(note.SceneObject, "Frame"), UiPalette.PanelBorder, UiShapes.RoundedOutline);
        var toast = root.AddComponent<UiToast>();
        toast.TextInfo = UiBuilder.Label(note.SceneObject, "Info", "", UiMetrics.BodySize, UiPalette.TextPrimary, inset: NoteInset);
        toast._note = note;
        // Starts transparent, so nothing shows until the clip raises the alpha.
        root.AddComponent<CanvasGroup>().Alpha = 0f;
        var length = ViewClipTiming.Current.Length(ShowSeconds);
        var animator = root.AddComponent<Animator>();
        // For a length of 2.2 seconds the toast fades in by 0.22, holds until 1.76 and is gone at
        // 2.2, while the note rises 40 units by 0.33. The path "Note" must match the name of the
        // box above.
        animator.Controller = new AnimatorController()
            .State(new AnimationClip(ShowState, length)
                .Alpha("", new Keyframe<float>(0f, 0f, Ease.OutQuad), new Keyframe<float>(length * 0.1f, 1f), new Keyframe<float>(length * 0.8f, 1f, Ease.InQuad), new Keyframe<float>(length, 0f))
                .AnchoredPosition("Note", new Keyframe<Vector2>(0f, Resting - new Vector2(0, 40), Ease.OutBack), new Keyframe<Vector2>(length * 0.15f, Resting))
                .EndEvent(ShowFinishEvent));
        return toast;
    }
}
