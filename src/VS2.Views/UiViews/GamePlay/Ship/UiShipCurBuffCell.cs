/*
 * Shows one ship buff as a line of text with an optional resource icon at its right end. Build
 * creates the line and its references in code, and SetupView then stores the buff and draws it
 * through RefreshDisplay.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Infos;
using VS2.Views.Kit;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Ship;

/// <summary>One of a ship's buffs at its current value, with the icon of the resource it brings extra of.</summary>
public sealed class UiShipCurBuffCell : ZanView
{
    private const float IconSide = 44f;

    [TemplateRef]
    public Text TextBuffDesc { get; set; } = null!;

    [TemplateRef]
    public Image ImgExtraResIcon { get; set; } = null!;

    /// <summary>
    /// Setting this alone changes nothing on screen; RefreshDisplay has to follow, as it does in
    /// SetupView.
    /// </summary>
    public SDShipLevel.ShipBuff? Buff { get; set; }

    /// <summary>A line of <paramref name="height"/> under <paramref name="parent"/>, as wide as its parent's layout makes it.</summary>
    public static UiShipCurBuffCell Build(SceneObject parent, string name, float height)
    {
        using (EngineLoop.Current.Build())
        {
            var root = new RectTransform { SizeDelta = new Vector2(0, height) };
            _ = new SceneObject(name, parent, root);
            var view = root.SceneObject.AddComponent<UiShipCurBuffCell>();
            var icon = UiBuilder.Box(root.SceneObject, "ExtraRes", Anchor.MiddleRight, Vector2.Zero, new Vector2(IconSide, IconSide));
            view.ImgExtraResIcon = UiBuilder.Image(icon, Color.White);
            var text = UiBuilder.Stretched(root.SceneObject, "Desc");
            // Keeps 44 + 8 = 52 units free on the right for the icon, even while it is hidden, so
            // descriptions have the same room on every line.
            text.OffsetMax = new Vector2(-(IconSide + 8), 0);
            view.TextBuffDesc = UiBuilder.Label(text, "", UiMetrics.CaptionSize, UiPalette.TextPrimary, TextAnchor.MiddleLeft);
            view.TextBuffDesc.Wrap = false;
            return view;
        }
    }

    public void SetupView(SDShipLevel.ShipBuff buff)
    {
        Buff = buff;
        RefreshDisplay();
    }

    /// <summary>
    /// Asks the buff for its description anew on each call, so it can be called again when the
    /// value has changed. Without a buff it leaves the line as it is.
    /// </summary>
    public void RefreshDisplay()
    {
        if (Buff is not { } buff)
        {
            return;
        }

        TextBuffDesc.Value = buff.CurValueDesc();
        // A buff without a loot target hides the icon; the old sprite stays on it unseen until a
        // later buff with a target replaces it.
        ImgExtraResIcon.SceneObject.SetActive(buff.LootTarget is not null);
        if (buff.LootTarget is { } target)
        {
            ImgExtraResIcon.Sprite = SpriteHelper.SpriteRIcon(target);
        }
    }
}
