/*
 * Fills the label once, on waking, from the application version and build code, so later changes
 * to either are not shown; a missing Text throws.
 */
using Engine.Scene;
using Engine.Ui.Widgets;

namespace ZanKit.Views;

/// <summary>Writes "v{version}(Build{code})" into its own label.</summary>
public sealed class ZanUiVersionText : Component
{
    private Text? _label;

    protected override void Awake()
    {
        base.Awake();
        _label = GetComponent<Text>()
            ?? throw new InvalidOperationException($"{nameof(ZanUiVersionText)} on '{SceneObject.Name}' needs a Text");
        _label.Value = "v" + Engine.Application.Version + "(Build" + BuildVerLoader.BuildCode + ")";
    }
}
