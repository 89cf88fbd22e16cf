/*
 * Builds a planet node: a tap area on the root and, over it, one group for a reached planet and
 * one for a locked planet. The groups are stacked in the same place, and the view's
 * RefreshUiStatus switches between them as the planet level changes. The icon and its shade get
 * their sprites only in SetupView.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using Engine.Ui.Widgets;
using VS2.Audio;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;

namespace VS2.Views.UiViews.GamePlay.Planet;

public sealed partial class UiPlanetNodeView
{
    /// <summary>
    /// Also read by the not-created note, which uses half of it to stand clear above the node.
    /// </summary>
    public const float Side = 150f;

    private const float IconSide = 120f;

    /// <summary>
    /// A node at <paramref name="position"/> from its parent's centre: the planet's icon (with the shade of what is
    /// still to build over it) while reached, a dim disc with a padlock while not.
    /// </summary>
    public static UiPlanetNodeView Build(SceneObject parent, string name, Vector2 position)
    {
        var root = UiBuilder.Box(parent, name, Anchor.MiddleCenter, position, new Vector2(Side, Side));
        // Invisible, but it catches taps for the whole node. It sits on the root, outside both
        // groups, so a locked planet can be tapped too.
        var hit = UiBuilder.Image(root, Color.White.WithAlpha(0f), UiShapes.Circle, raycast: true);
        var button = root.SceneObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        root.SceneObject.AddComponent<AudioSfxButton>();

        var normal = UiBuilder.Stretched(root.SceneObject, "GroupNormal");
        UiBuilder.Image(UiBuilder.Box(normal.SceneObject, "Glow", Anchor.MiddleCenter, Vector2.Zero, new Vector2(Side, Side)), UiPalette.AccentBright.WithAlpha(0.35f), UiShapes.Glow);
        var icon = UiBuilder.Image(UiBuilder.Box(normal.SceneObject, "Icon", Anchor.MiddleCenter, Vector2.Zero, new Vector2(IconSide, IconSide)), Color.White);
        // Added after the icon and of the same size, so it lies exactly over it; SetupView gives
        // both the same sprite.
        var progress = UiBuilder.Image(UiBuilder.Box(normal.SceneObject, "IconProgress", Anchor.MiddleCenter, Vector2.Zero, new Vector2(IconSide, IconSide)),
            UiPalette.SpaceDeep.WithAlpha(0.7f));
        // Filled drawing lets FillAmount cut the shade down as quests are done: with 3 of 4
        // finished it is 1 - 0.75 = 0.25.
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Radial360;
        progress.FillOrigin = 2;

        var locked = UiBuilder.Stretched(root.SceneObject, "GroupLocked");
        UiBuilder.Image(UiBuilder.Box(locked.SceneObject, "Disc", Anchor.MiddleCenter, Vector2.Zero, new Vector2(IconSide * 0.8f, IconSide * 0.8f)), UiPalette.Cell, UiShapes.Circle);
        UiBuilder.Image(UiBuilder.Box(locked.SceneObject, "Lock", Anchor.MiddleCenter, Vector2.Zero, new Vector2(56, 56)), Color.White, SpriteLibrary.Load(InterfaceIcons.Lock));

        var view = root.SceneObject.AddComponent<UiPlanetNodeView>();
        // Awake adds the click listener to this reference, so it must be set before Awake runs.
        view.Button = button;
        view.GoGroupNormal = normal.SceneObject;
        view.GoGroupLocked = locked.SceneObject;
        view.ImgIcon = icon;
        view.ImgIconProgress = progress;
        // Until SetupView supplies a planet, RefreshUiStatus returns early and the node keeps this
        // look: normal group on, shade and lock off.
        progress.SceneObject.SetActive(false);
        locked.SceneObject.SetActive(false);
        return view;
    }
}
