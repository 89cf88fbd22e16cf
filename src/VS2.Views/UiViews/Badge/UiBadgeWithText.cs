using System.Numerics;
using Engine.Ui.Widgets;
using VS2.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>A badge that carries a short bold label or a number.</summary>
public abstract class UiBadgeWithText : UiBadge
{
    private int _shownNumber = int.MinValue;

    [TemplateRef]
    public Text TextInfo { get; set; } = null!;

    /// <summary>A badge of T with its label over it, bound to <paramref name="key"/> when one is given.</summary>
    internal static T Build<T>(Vector2 size, string sprite, string? key = null)
        where T : UiBadgeWithText, new()
    {
        var (badge, _) = BadgeTemplate.Build<T>(size, sprite);
        badge.TextInfo = BadgeTemplate.Label(badge, 26);
        if (key is not null)
        {
            L10NText.Bind(badge.TextInfo, key);
        }

        return badge;
    }

    /// <summary>Shows <paramref name="amount"/>, written again only when it changed (badges are added on every refresh).</summary>
    protected void ShowNumber(int amount)
    {
        if (amount != _shownNumber)
        {
            _shownNumber = amount;
            TextInfo.Value = Utils.FormatIntAmount(amount);
        }
    }
}
