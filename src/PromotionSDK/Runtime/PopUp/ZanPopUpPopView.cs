/*
 * Draws the pop-ups that a ZanPopUpQueue hands over and passes taps back to that queue. PopUp
 * creates the view, and SetupViewNew builds the queue, which calls back through IZanPopUpSurface.
 * Show fills the areas, hides the empty ones and lays the panel out again. The queue decides when
 * to step on or end, so DestroyView asks it first, and the base teardown is reached through the
 * queue's call to Destroy. SetupViewNew must therefore run before a tap or DestroyView arrives.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Templates;
using Engine.Ui.Widgets;
using ZanSDK.Runtime.BaseView;
using ZanSDK.Runtime.Utility;

namespace ZanSDK.Runtime.PopUp;

/// <summary>The overlay that shows a queue of remote pop-ups one after another, above the game's interface.</summary>
public sealed class ZanPopUpPopView : ZanView, IZanPopUpSurface
{
    public const string AniShowNext = "AniShowNext";

    internal const float PanelWidth = 900f;
    internal const float Padding = 48f;
    internal const float Gap = 32f;
    internal const float TitleHeight = 96f;
    internal const float BannerHeight = 402f;
    internal const float ButtonHeight = 112f;

    internal Animator animator = null!;
    internal RectTransform panel = null!;
    internal SceneObject goGroupTitle = null!;
    internal Text textTitle = null!;
    internal Button btnClose = null!;
    internal SceneObject goGroupBanner = null!;
    internal ZanImageFromUrl imgBanner = null!;
    internal Button btnBanner = null!;
    internal SceneObject goGroupContent = null!;
    internal Text textContext = null!;
    internal SceneObject goGroupButton = null!;
    internal ZanPopUpButton btnNegative = null!;
    internal ZanPopUpButton btnPositive = null!;

    [NotCloned]
    private ZanPopUpQueue _queue = null!;

    public ZanPopUpQueue Queue => _queue;

    public string Title => textTitle.Value;

    public string Body => textContext.Value;

    public bool BannerShown => goGroupBanner.ActiveSelf;

    public bool BodyShown => goGroupContent.ActiveSelf;

    public bool ButtonRowShown => goGroupButton.ActiveSelf;

    public ZanPopUpButton NegativeButton => btnNegative;

    public ZanPopUpButton PositiveButton => btnPositive;

    public ZanImageFromUrl Banner => imgBanner;

    public Button CloseButton => btnClose;

    public Button BannerButton => btnBanner;

    /// <summary>Creates the view from its template, queues the pop-ups and shows the first.</summary>
    public static ZanPopUpPopView PopUp(IReadOnlyList<ZanPopUp> popUps)
    {
        var view = CreateInstance<ZanPopUpPopView>();
        view.SetupViewNew(popUps);
        return view;
    }

    public void SetupViewNew(IReadOnlyList<ZanPopUp> popUps)
    {
        _queue = new ZanPopUpQueue(popUps, this);
        // Passing true marks the first display, which appears without the AniShowNext animation
        // that later ones play.
        _queue.TryPopUpNext(true);
    }

    public bool TryPopUpNext(bool fromSetup) => _queue.TryPopUpNext(fromSetup);

    /// <summary>Steps to the next pop-up; the view goes only when none is left.</summary>
    public override void DestroyView() => _queue.DestroyView();

    protected override void Awake()
    {
        base.Awake();
        // The lambdas read _queue when the tap happens, so they can be added here before
        // SetupViewNew has assigned it, and they follow a queue assigned later.
        btnClose.OnClick.AddListener(() => _queue.HandleClose());
        btnBanner.OnClick.AddListener(() => _queue.HandleBanner());
        btnPositive.Button.OnClick.AddListener(() => _queue.HandlePositive());
        btnNegative.Button.OnClick.AddListener(() => _queue.HandleNegative());
    }

    void IZanPopUpSurface.Show(ZanPopUpContent content)
    {
        textTitle.Value = content.Title;
        goGroupBanner.SetActive(content.BannerSrc is not null);
        if (content.BannerSrc is not null)
        {
            imgBanner.SetupView(content.BannerSrc);
        }

        goGroupContent.SetActive(content.Body is not null);
        textContext.Value = content.Body ?? "";
        goGroupButton.SetActive(content.ShowButtonRow);
        ShowButton(btnNegative, content.Negative);
        ShowButton(btnPositive, content.Positive);
        // Must come last: it reads which areas are active and measures the body text set above.
        Relayout();
    }

    void IZanPopUpSurface.PlayShowNext() => animator.Play(AniShowNext);

    /// <summary>
    /// Calls the base version on purpose. The override goes to the queue, which has already set
    /// IsDestroyed and would return without removing the view.
    /// </summary>
    void IZanPopUpSurface.Destroy() => base.DestroyView();

    private static void ShowButton(ZanPopUpButton button, ZanPopUp.Button? model)
    {
        // Both buttons pass through here for each pop-up, so one left over from the previous
        // pop-up is hidden when the new one has no model for it.
        button.SceneObject.SetActive(model is not null);
        if (model is not null)
        {
            button.SetupView(model);
        }
    }

    // Stacks the shown areas from the top and fits the panel around them.
    private void Relayout()
    {
        // The usable width is 900 - 2 * 48 = 804. Below, y is the distance from the panel's top to
        // the bottom of the last placed area. With title, banner and buttons it goes 48, 144, 578,
        // 722, and the panel becomes 770 high. A hidden area adds neither its height nor its gap.
        var inner = PanelWidth - 2 * Padding;
        var y = Padding;
        y = Place(goGroupTitle, y, TitleHeight);
        if (goGroupBanner.ActiveSelf)
        {
            y = Place(goGroupBanner, y + Gap, BannerHeight);
        }

        if (goGroupContent.ActiveSelf)
        {
            var body = (RectTransform)goGroupContent.Transform;
            // The width is set before PreferredHeight is read, because the height of wrapped text
            // depends on the width it has.
            body.SetSizeWithCurrentAnchors(Axis.Horizontal, inner);
            y = Place(goGroupContent, y + Gap, MathF.Ceiling(textContext.PreferredHeight) + 8f);
        }

        if (goGroupButton.ActiveSelf)
        {
            y = Place(goGroupButton, y + Gap, ButtonHeight);
            LayoutButtons(inner);
        }

        panel.SizeDelta = new Vector2(PanelWidth, y + Padding);
    }

    /// <summary>
    /// Puts an area at a distance below the panel's top, keeping its width, and returns its bottom
    /// edge for the next one. The offset is negated because top counts downwards: top 176 and
    /// height 402 give an anchored y of -176 and a result of 578.
    /// </summary>
    private static float Place(SceneObject group, float top, float height)
    {
        var rect = (RectTransform)group.Transform;
        rect.AnchoredPosition = new Vector2(0f, -top);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        return top + height;
    }

    private void LayoutButtons(float inner)
    {
        // Two buttons share the row: (804 - 32) / 2 = 386 wide each, at offsets -209 and 209,
        // which leaves a gap of 32 between them. A single button takes all 804 at offset 0.
        var both = btnNegative.SceneObject.ActiveSelf && btnPositive.SceneObject.ActiveSelf;
        var width = both ? (inner - Gap) / 2f : inner;
        var negative = (RectTransform)btnNegative.Transform;
        var positive = (RectTransform)btnPositive.Transform;
        negative.SizeDelta = positive.SizeDelta = new Vector2(width, ButtonHeight);
        negative.AnchoredPosition = new Vector2(both ? -(width + Gap) / 2f : 0f, 0f);
        positive.AnchoredPosition = new Vector2(both ? (width + Gap) / 2f : 0f, 0f);
    }
}
