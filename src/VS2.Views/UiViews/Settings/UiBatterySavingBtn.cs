/*
 * Flips the battery-saving flag on App with each tap, then updates the icon and the engine's
 * target frame rate from it. The flag lives on App, not on this component.
 */
using Engine.Scene;
using Engine.Ui.Sprites;
using Engine.Ui.Widgets;
using VS2.Shell;

namespace VS2.Views.UiViews.Settings;

/// <summary>The battery-saving switch: on, the game draws at most 30 frames a second, else 60; the choice is kept.</summary>
public sealed class UiBatterySavingBtn : Component
{
    public const int SavingFrameRate = 30;
    public const int NormalFrameRate = 60;

    private Button _button = null!;

    public Image ImgIcon { get; set; } = null!;

    public Sprite? SprOn { get; set; }

    public Sprite? SprOff { get; set; }

    public void OnBtnClick()
    {
        App.IsBatterySaving = !App.IsBatterySaving;
        Refresh();
        // Reads the flag after the flip: a tap that turns saving on sets 30, the next one sets 60.
        // Awake only draws the icon and leaves the frame rate alone.
        Engine.Application.TargetFrameRate = App.IsBatterySaving ? SavingFrameRate : NormalFrameRate;
    }

    protected override void Awake()
    {
        base.Awake();
        _button = GetComponent<Button>() ?? throw new InvalidOperationException($"{nameof(UiBatterySavingBtn)} on '{SceneObject.Name}' needs a button on its object");
        _button.OnClick.AddListener(OnBtnClick);
        Refresh();
    }

    private void Refresh() => ImgIcon.Sprite = App.IsBatterySaving ? SprOn : SprOff;
}
