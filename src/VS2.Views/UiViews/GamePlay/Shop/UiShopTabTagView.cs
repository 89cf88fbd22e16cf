/*
 * Keeps a shop tab's width and name in step with the Toggle on the same object. The Toggle is
 * required, while a missing LayoutElement is added.
 */
using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>A tab of the shop's own tab bar: the selected tab is wide and shows its name, the others narrow.</summary>
public sealed class UiShopTabTagView : ZanView
{
    public const float OnWidth = 420f;
    public const float OffWidth = 180f;

    private Toggle _toggle = null!;
    private LayoutElement _layout = null!;

    [TemplateRef] public Text TextName { get; set; } = null!;

    protected override void Awake()
    {
        base.Awake();
        _toggle = GetComponent<Toggle>() ?? throw new InvalidOperationException($"{nameof(UiShopTabTagView)} on '{SceneObject.Name}' has no toggle");
        _layout = GetComponent<LayoutElement>() ?? SceneObject.AddComponent<LayoutElement>();
        _toggle.OnValueChanged.AddListener(Fit);
        // The listener reports changes only, so the starting state is applied by hand.
        Fit(_toggle.IsOn);
    }

    /// <summary>
    /// The width jumps between 180 and 420, so a parent layout group, if present, is marked dirty
    /// to place the neighbouring tabs again.
    /// </summary>
    private void Fit(bool on)
    {
        _layout.PreferredWidth = on ? OnWidth : OffWidth;
        TextName.SceneObject.SetActive(on);
        (Transform.Parent?.SceneObject.GetComponent<LayoutGroup>())?.SetDirty();
    }
}
