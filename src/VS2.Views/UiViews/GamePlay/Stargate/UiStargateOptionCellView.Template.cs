using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;

namespace VS2.Views.UiViews.GamePlay.Stargate;

public abstract partial class UiStargateOptionCellView
{
    protected const float Inset = 28f;
    protected const float LineHeight = 52f;
    private const float LockSide = 44f;

    /// <summary>
    /// A cell of <paramref name="size"/> under <paramref name="parent"/>: a rounded face that takes the tap, the
    /// frame of the chosen cell, and the description in <paramref name="descArea"/> (left edge, width, height, y).
    /// </summary>
    protected static (TCell View, SceneObject Root) BuildFrame<TCell>(SceneObject parent, string name, Vector2 size, Vector4 descArea)
        where TCell : UiStargateOptionCellView, new()
    {
        var root = UiBuilder.Box(parent, name, Anchor.UpperCenter, Vector2.Zero, size);
        var face = UiBuilder.Image(root, UiPalette.Cell, UiShapes.RoundedRect, raycast: true);
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        // The chosen cell is pressed for good: it keeps its colour, and its frame says it is chosen.
        button.DisabledTint = Color.White;
        var selected = UiBuilder.Stretched(root.SceneObject, "Selected");
        UiBuilder.Image(selected, UiPalette.Accent, UiShapes.RoundedOutline);
        var desc = UiBuilder.Label(UiBuilder.Box(root.SceneObject, "Desc", Anchor.MiddleLeft, new Vector2(descArea.X, descArea.W), new Vector2(descArea.Y, descArea.Z)),
            "", UiMetrics.BodySize, UiPalette.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        desc.Wrap = false;
        var view = root.SceneObject.AddComponent<TCell>();
        view.BtnSelected = button;
        view.GoSelected = selected.SceneObject;
        view.TextDesc = desc;
        return (view, root.SceneObject);
    }

    /// <summary>
    /// The lock of a cell built by <see cref="BuildFrame{TCell}"/>, added after the cell's own parts so that it lies
    /// on top: a shade over the whole cell that stops taps, and the planet it opens on, a padlock beside it, in a line
    /// of <paramref name="width"/> at <paramref name="position"/> (anchored at <paramref name="anchor"/>).
    /// </summary>
    protected static void AddLock(UiStargateOptionCellView view, Vector2 anchor, Vector2 position, float width)
    {
        var root = view.SceneObject;
        view.ImgLocked = UiBuilder.Image(UiBuilder.Stretched(root, "Locked"), UiPalette.SpaceDeep.WithAlpha(0.55f), UiShapes.RoundedRect, raycast: true);
        var lockOnLeft = anchor.X < 0.5f;
        var textX = lockOnLeft ? position.X + LockSide + 12f : position.X - LockSide - 12f;
        var unlock = UiBuilder.Label(UiBuilder.Box(root, "UnlockLv", anchor, new Vector2(textX, position.Y), new Vector2(width - LockSide - 12f, LineHeight)),
            "", UiMetrics.CaptionSize, UiPalette.AccentBright, lockOnLeft ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, bold: true);
        unlock.Wrap = false;
        // The padlock stands on the outer side of the line, so it keeps its place whatever the text's length.
        var icon = lockOnLeft
            ? UiBuilder.Box(unlock.SceneObject, "Lock", Anchor.MiddleLeft, Anchor.MiddleRight, new Vector2(-12f, 0), new Vector2(LockSide, LockSide))
            : UiBuilder.Box(unlock.SceneObject, "Lock", Anchor.MiddleRight, Anchor.MiddleLeft, new Vector2(12f, 0), new Vector2(LockSide, LockSide));
        UiBuilder.Image(icon, Color.White, SpriteLibrary.Load(InterfaceIcons.Lock));
        view.TextUnlockLv = unlock;
    }
}
