using System.Numerics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Views.Kit;

namespace VS2.Audio;

/// <summary>
/// A round button that switches music or sound on and off and shows which: its icon is <see cref="SprOn"/>
/// while the process-wide switch is on, <see cref="SprOff"/> while it is off.
/// </summary>
public abstract class AudioSwitchButton : Component
{
    private Button _button = null!;

    public Image ImgIcon { get; set; } = null!;

    public Sprite SprOn { get; set; } = null!;

    public Sprite SprOff { get; set; } = null!;

    protected abstract bool IsOn { get; }

    /// <summary>A switch of kind T on its round button under <paramref name="parent"/>, with the game's on and off icons.</summary>
    public static T Build<T>(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size)
        where T : AudioSwitchButton, new()
    {
        using (EngineLoop.Current.Build())
        {
            var rect = UiBuilder.Box(parent, name, anchor, position, new Vector2(size, size));
            var background = UiBuilder.Image(rect, UiPalette.Cell, UiShapes.Circle, raycast: true);
            var button = rect.SceneObject.AddComponent<Button>();
            button.TargetGraphic = background;
            var icon = UiBuilder.Image(UiBuilder.Box(rect.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f)), UiPalette.TextPrimary);
            var control = rect.SceneObject.AddComponent<T>();
            control.ImgIcon = icon;
            (control.SprOn, control.SprOff) = control.Icons;
            return control;
        }
    }

    /// <summary>Shows the switch as it stands.</summary>
    public void RefreshIconStatus() => ImgIcon.Sprite = IsOn ? SprOn : SprOff;

    /// <summary>The game's icons of this switch, on and off.</summary>
    protected abstract (Sprite On, Sprite Off) Icons { get; }

    protected abstract void Change(bool on);

    protected override void Awake()
    {
        base.Awake();
        if (ImgIcon is null || SprOn is null || SprOff is null)
        {
            throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' needs its icon image and both sprites");
        }

        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"{GetType().Name} on '{SceneObject.Name}' needs a button on its object");
        _button.OnClick.AddListener(OnBtnClick);
        RefreshIconStatus();
    }

    private void OnBtnClick()
    {
        Change(!IsOn);
        RefreshIconStatus();
    }
}
