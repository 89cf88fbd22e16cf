/*
 * Sets the arrow beside a step's target and turns it towards that target. RefreshUiDisplay stores
 * the step, hides the graphic and schedules RefreshContentPosition, which looks the target up
 * after the delay and places the arrow from its measured centre and size.
 */
using System.Numerics;
using Engine.Ui.Layout;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.Tutorial;

/// <summary>The arrow that points at a step's target from its hand direction, just outside the target's edge.</summary>
public sealed partial class UiTutorialArrow : ZanView
{
    public const float Margin = 20f;
    private const float PlaceDelaySeconds = 0.1f;

    private SDTutorial? _tutorial;

    /// <summary>The arrow graphic, drawn pointing down at rotation 0.</summary>
    [TemplateRef]
    public RectTransform RtContent { get; set; } = null!;

    public void RefreshUiDisplay(SDTutorial step)
    {
        ArgumentNullException.ThrowIfNull(step);
        _tutorial = step;
        RtContent.SceneObject.SetActive(false);
        // Drops a placement still pending from the step before, which could otherwise bring the
        // arrow up on a step that wants none.
        CancelInvoke(RefreshContentPosition);
        if (step.HaveHighlightArea && step.EHandDir != SDTutorial.EHandDirection.None)
        {
            Invoke(RefreshContentPosition, PlaceDelaySeconds);
        }
    }

    public void RefreshContentPosition()
    {
        RtContent.SceneObject.SetActive(true);
        if (_tutorial is null || TutorialTargets.Current.Find(_tutorial) is not { } target)
        {
            return;
        }

        var (p, size) = TutorialPlacement.LocalCentreAndSize((RectTransform)Transform, target);
        // The arrow stands on the side opposite to its direction. For a target centred at (100,
        // 50) and 200 by 80 in size, Up gives (100, 50 - 40 - 20) = (100, -10), turned by 180
        // degrees.
        var (position, degrees) = _tutorial.EHandDir switch
        {
            SDTutorial.EHandDirection.Up => (new Vector2(p.X, p.Y - size.Y / 2f - Margin), 180f),
            SDTutorial.EHandDirection.Left => (new Vector2(p.X + size.X / 2f + Margin, p.Y), -90f),
            SDTutorial.EHandDirection.Right => (new Vector2(p.X - size.X / 2f - Margin, p.Y), 90f),
            _ => (new Vector2(p.X, p.Y + size.Y / 2f + Margin), 0f),
        };
        RtContent.AnchoredPosition = position;
        RtContent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
