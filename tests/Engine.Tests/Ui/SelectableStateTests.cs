/*
 * Builds a button inside a scroll list, puts it into one situation per test case and compares the
 * tint of its background with the tint the button defines for the expected look. The constructor
 * creates the tree and steps once; the theory then presses, drags or disables, stepping again so
 * that the change takes effect.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui.Canvases;
using Engine.Ui.Widgets;

namespace Engine.Tests.Ui;

/// <summary>A button in a scroll list: how it looks while held, once a drag of the list took the press over, and when it cannot be used.</summary>
public sealed class SelectableStateTests : UiFixture
{
    /// <summary>
    /// Centre of both the list and the button.
    /// </summary>
    private static readonly Vector2 OnButton = new(200, 100);

    private readonly Button _button;
    private readonly Image _background;
    private readonly CanvasGroup _group;

    public SelectableStateTests()
    {
        var canvas = NewCanvas();
        var list = NewBox(canvas.SceneObject, "List", 200, 100, 400, 200);
        _group = list.SceneObject.AddComponent<CanvasGroup>();
        list.SceneObject.AddComponent<Image>().RaycastTarget = true;
        list.SceneObject.AddComponent<ScrollRect>();
        var box = NewBox(list.SceneObject, "Button", 200, 100, 120, 60);
        _background = box.SceneObject.AddComponent<Image>();
        _button = box.SceneObject.AddComponent<Button>();
        _button.TargetGraphic = _background;
        Host.Step();
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Situation
    {
        Idle,
        Held,
        Released,
        DraggedAway,
        NotInteractable,
        GroupNotInteractable,
    }

    [Theory]
    [InlineData(Situation.Idle, "normal")]
    [InlineData(Situation.Held, "pressed")]
    [InlineData(Situation.Released, "normal")]
    [InlineData(Situation.DraggedAway, "normal")]
    [InlineData(Situation.NotInteractable, "disabled")]
    [InlineData(Situation.GroupNotInteractable, "disabled")]
    public void A_button_shows_its_state(Situation situation, string look)
    {
        // Idle has no case and relies on the step made in the constructor.
        switch (situation)
        {
            case Situation.Held:
                Host.Input.PressPointer(OnButton);
                Host.Step();
                break;
            case Situation.Released:
                Host.Tap(OnButton);
                break;
            case Situation.DraggedAway:
                // Still held, but the list took the press over once the pointer moved.
                Host.Input.PressPointer(OnButton);
                // The press needs its own frame before the move, so that the button is held when
                // the list starts to drag.
                Host.Step();
                Host.Input.MovePointer(OnButton + new Vector2(0, 30));
                Host.Step();
                break;
            case Situation.NotInteractable:
                _button.Interactable = false;
                Host.Step();
                break;
            case Situation.GroupNotInteractable:
                // The button's own flag stays true; the group on its parent is what disables it.
                _group.Interactable = false;
                Host.Step();
                break;
        }

        // Attribute arguments must be constants, so the test data names a look and the tint is
        // fetched here from the live button.
        var tints = new Dictionary<string, Color> { ["normal"] = _button.NormalTint, ["pressed"] = _button.PressedTint, ["disabled"] = _button.DisabledTint };
        Assert.Equal(tints[look], _background.StateTint);
    }
}
