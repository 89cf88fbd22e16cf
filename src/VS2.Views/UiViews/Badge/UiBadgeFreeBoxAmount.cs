using System.Numerics;
using Engine.Ui.Widgets;
using VS2.Common;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>How many free boxes wait to be opened.</summary>
public sealed class UiBadgeFreeBoxAmount : UiBadge, IViewTemplate<UiBadgeFreeBoxAmount>
{
    private int _shown = -1;

    [TemplateRef]
    public Text TextInfo { get; set; } = null!;

    public static UiBadgeFreeBoxAmount BuildTemplate()
    {
        var (badge, _) = BadgeTemplate.Build<UiBadgeFreeBoxAmount>(new Vector2(56, 56), InterfaceIcons.BadgeDot);
        badge.TextInfo = BadgeTemplate.Label(badge, 28);
        return badge;
    }

    protected override void ShowContent(string? infoKey, UiBadgeAmount.EType amountType, int amount) => ShowAgain(amountType, amount);

    protected override void ShowAgain(UiBadgeAmount.EType amountType, int amount)
    {
        if (amount != _shown)
        {
            _shown = amount;
            TextInfo.Value = Utils.FormatIntAmount(amount);
        }
    }
}
