/*
 * Builds the busy indicator's objects: a round panel, a ring box inside it and the dots placed
 * round that ring. An animator on the ring turns the dots together while the panel stays still,
 * and it starts by itself because Loop is the default state. The view component and the pop-up
 * clips go on the root, apart from the spin.
 */
using System.Numerics;
using Engine.Motion;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

public partial class UiIndicator : IViewTemplate<UiIndicator>
{
    public const float TurnSeconds = 1.1f;

    /// <summary>A small dark disc with a ring of dots turning in it.</summary>
    public static UiIndicator BuildTemplate()
    {
        var root = new SceneObject(nameof(UiIndicator), null, new RectTransform());
        var panel = UiBuilder.Box(root, "Panel", Anchor.MiddleCenter, Vector2.Zero, new Vector2(220, 220));
        UiBuilder.Image(panel, UiPalette.SpaceDeep.WithAlpha(0.9f), UiShapes.Circle);
        var ring = UiBuilder.Box(panel.SceneObject, "Ring", Anchor.MiddleCenter, Vector2.Zero, new Vector2(150, 150));
        const int Dots = 8;
        for (var i = 0; i < Dots; i++)
        {
            // Eight dots stand 45 degrees apart: dot 0 at (58, 0), dot 2 at (0, 58). Each is 26
            // wide, so the ring reaches 58 + 13 = 71, within the 75 of its box.
            var angle = i * MathF.Tau / Dots;
            var dot = UiBuilder.Box(ring.SceneObject, "Dot" + i, Anchor.MiddleCenter, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 58f, new Vector2(26, 26));
            // The dots fade round the ring, so its turning shows which way it goes.
            UiBuilder.Image(dot, UiPalette.Accent.WithAlpha(1f - i * 0.8f / Dots), UiShapes.Circle);
        }

        var spin = ring.SceneObject.AddComponent<Animator>();
        // The empty path is the ring itself. A full turn ends in the pose it began with, so the
        // loop shows no jump.
        spin.Controller = new AnimatorController()
            .State(new AnimationClip(nameof(VS2.Infos.EAniName.Loop), TurnSeconds, loop: true)
                .LocalEuler("", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(TurnSeconds, new Vector3(0, 0, -360f))))
            .Default(nameof(VS2.Infos.EAniName.Loop));
        var view = root.AddComponent<UiIndicator>();
        PopupClips.Add(root);
        return view;
    }
}
