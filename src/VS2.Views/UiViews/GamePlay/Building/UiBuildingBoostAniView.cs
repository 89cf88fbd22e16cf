using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Widgets;
using VS2.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

/// <summary>The "×2" that rises over a building cell when an upgrade crosses a boost milestone; it plays once and goes.</summary>
public sealed partial class UiBuildingBoostAniView : ZanView
{
    /// <summary>The clip event at the end of the rise.</summary>
    public const string AniFinished = "HandleAniEventFinished";

    private const string MultiplicationSign = "\u00D7";

    [TemplateRef]
    public Text TextBoostValue { get; set; } = null!;

    [TemplateRef]
    public Animator Animator { get; set; } = null!;

    /// <summary>Shows the boost factor over <paramref name="parent"/>.</summary>
    public static UiBuildingBoostAniView ShowAni(SceneObject parent, double boost)
    {
        var view = CreateInstance<UiBuildingBoostAniView>();
        view.TextBoostValue.Value = MultiplicationSign + Utils.FormatIntAmount(boost);
        view.SetParent(parent);
        return view;
    }

    protected override void Awake()
    {
        base.Awake();
        Animator.SetEventHandler(AniFinished, _ => Invoke(DestroyView, 0f));
    }

    // A hidden list takes its rising numbers with it.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!SceneObject.IsDestroyed)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
