using Engine.Scene;
using Engine.Ui.Widgets;
using ZanKit.Core;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Planet;

/// <summary>
/// The short note over a planet not created yet: one at most, moved to the planet tapped last, gone three seconds
/// after its last showing.
/// </summary>
public sealed partial class UiPlanetNotCreateTips : ZanView
{
    public const float ShowSeconds = 3f;

    [TemplateRef]
    public Text TextTips { get; set; } = null!;

    /// <summary>The note on show, if any.</summary>
    public static UiPlanetNotCreateTips? Instance => ZanRun.Get<Shown>().Tips;

    /// <summary>Shows <paramref name="text"/> at <paramref name="parent"/>'s place, beside it under its own parent, for three seconds from now.</summary>
    public static UiPlanetNotCreateTips Show(Transform parent, string text)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var shown = ZanRun.Get<Shown>();
        if (shown.Tips is not { IsDestroyed: false } tips)
        {
            tips = CreateInstance<UiPlanetNotCreateTips>();
            shown.Tips = tips;
        }

        tips.SetParent(parent.SceneObject.Parent);
        tips.Transform.LocalPosition = parent.LocalPosition;
        tips.CancelInvoke(tips.Hide);
        tips.TextTips.Value = text;
        tips.Invoke(tips.Hide, ShowSeconds);
        return tips;
    }

    public void Hide() => DestroyView();

    protected override void OnDestroy()
    {
        var shown = ZanRun.Get<Shown>();
        if (shown.Tips == this)
        {
            shown.Tips = null;
        }

        base.OnDestroy();
    }

    // The note belongs to the run, so a restart starts without one.
    private sealed class Shown
    {
        public UiPlanetNotCreateTips? Tips { get; set; }
    }
}
