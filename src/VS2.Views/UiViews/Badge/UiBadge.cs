using System.Numerics;
using Engine.Scene;
using VS2.Views.Kit;
using ZanKit.Core;
using ZanKit.Views;

namespace VS2.Views.UiViews.Badge;

/// <summary>
/// A small marker on a button, tab or cell. A parent carries at most one: views call an add operation on every
/// refresh and the badge is created once, updated when its kind shows a number, or replaced when another kind is
/// asked for; removing needs only the parent.
/// </summary>
public abstract class UiBadge : ZanView
{
    public EBadgeType BadgeType { get; set; }

    /// <summary>The badge of each parent in this run.</summary>
    public static IReadOnlyDictionary<Transform, UiBadge> DictBadges => Registry;

    private static Dictionary<Transform, UiBadge> Registry => ZanRun.Get<BadgeRegistry>().Badges;

    public static UiBadge AddBadgeRedDot(Transform parent, Vector2 anchor) => AddBadge(parent, EBadgeType.RedDot, anchor);

    public static UiBadge AddBadgeNew(Transform parent, Vector2 anchor) => AddBadge(parent, EBadgeType.New, anchor);

    public static UiBadge AddBadgeClaim(Transform parent) => AddBadge(parent, EBadgeType.Claim, new Vector2(0.5f, 1f));

    /// <summary>A label of the language from <paramref name="strKey"/> (none when blank).</summary>
    public static UiBadge AddBadgePromotion(Transform parent, string strKey) => AddBadge(parent, EBadgeType.Promotion, Vector2.One, strKey);

    public static UiBadge AddBadgeAmount(Transform parent, UiBadgeAmount.EType type, int amount) =>
        AddBadge(parent, EBadgeType.CollectibleAmount, Vector2.One, amountType: type, amount: amount);

    public static UiBadge AddBadgeBuildingCanUnlock(Transform parent) => AddBadge(parent, EBadgeType.BuildingCanUnlock, Vector2.One);

    public static UiBadge AddBadgeFreeBoxAmount(Transform parent, int amount) =>
        AddBadge(parent, EBadgeType.FreeBoxAmount, Vector2.One, amount: amount);

    public static UiBadge AddBadgeShopBoxClaim(Transform parent) => AddBadge(parent, EBadgeType.ShopBoxClaim, Vector2.One);

    public static UiBadge AddBadgeCurPlanet(Transform parent) => AddBadge(parent, EBadgeType.CurPlanet, new Vector2(0.5f, 1f));

    public static UiBadge AddBadgeUpgradable(Transform parent) => AddBadge(parent, EBadgeType.Upgradable, Vector2.One);

    /// <summary>
    /// Takes the badge off <paramref name="parent"/>: closed now when <paramref name="immediate"/>, else its object
    /// goes at the end of the frame. Either way the parent carries none from now on.
    /// </summary>
    public static void RemoveBadge(Transform parent, bool immediate)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var badges = Registry;
        if (!badges.Remove(parent, out var badge) || badge.IsDestroyed)
        {
            return;
        }

        if (immediate)
        {
            badge.DestroyView();
        }
        else
        {
            SceneObject.Destroy(badge.SceneObject);
        }
    }

    /// <summary>The badge of <paramref name="type"/> on <paramref name="parent"/>, created, kept or replaced.</summary>
    public static UiBadge AddBadge(Transform parent, EBadgeType type, Vector2 anchor, string? infoKey = null,
        UiBadgeAmount.EType amountType = UiBadgeAmount.EType.NormalRes, int amount = 0)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var badges = Registry;
        if (badges.TryGetValue(parent, out var existing))
        {
            // A badge that went with its object some other way is no badge: the parent gets a new one.
            if (existing.IsDestroyed)
            {
                badges.Remove(parent);
            }
            else if (existing.BadgeType == type)
            {
                existing.ShowAgain(amountType, amount);
                return existing;
            }
            else
            {
                badges.Remove(parent);
                existing.DestroyView();
            }
        }

        ForgetGoneParents(badges);
        var badge = Create(type);
        badge.ShowContent(infoKey, amountType, amount);
        badge.BadgeType = type;
        PinnedPlacement.Pin(badge, parent.SceneObject, anchor, PivotOf(type));
        badges.Add(parent, badge);
        return badge;
    }

    /// <summary>What the badge shows, when it is created.</summary>
    protected virtual void ShowContent(string? infoKey, UiBadgeAmount.EType amountType, int amount)
    {
    }

    /// <summary>The same kind was asked for again on the parent: a badge that shows a number shows the new one.</summary>
    protected virtual void ShowAgain(UiBadgeAmount.EType amountType, int amount)
    {
    }

    private static UiBadge Create(EBadgeType type) => type switch
    {
        EBadgeType.RedDot => CreateInstance<UiBadgeRedDot>(),
        EBadgeType.New => CreateInstance<UiBadgeNew>(),
        EBadgeType.Claim => CreateInstance<UiBadgeClaim>(),
        EBadgeType.Promotion => CreateInstance<UiBadgePromotion>(),
        EBadgeType.CollectibleAmount => CreateInstance<UiBadgeAmount>(),
        EBadgeType.BuildingCanUnlock => CreateInstance<UiBadgeBuildingNew>(),
        EBadgeType.FreeBoxAmount => CreateInstance<UiBadgeFreeBoxAmount>(),
        EBadgeType.ShopBoxClaim => CreateInstance<UiBadgeShopBoxClaim>(),
        EBadgeType.CurPlanet => CreateInstance<UiBadgeCurPlanet>(),
        EBadgeType.Upgradable => CreateInstance<UiBadgeUpgradable>(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No badge of this kind"),
    };

    private static Vector2 PivotOf(EBadgeType type) => type switch
    {
        EBadgeType.RedDot => Vector2.One,
        // Astride the row's top edge, clear of the caption at the top of the row's button.
        EBadgeType.Promotion => new Vector2(1f, 0.5f),
        EBadgeType.New => new Vector2(0f, 1f),
        // Centred on the corner: the free box button sits at the page's right edge.
        EBadgeType.Claim or EBadgeType.FreeBoxAmount => new Vector2(0.5f, 0.5f),
        _ => Vector2.Zero,
    };

    // Cells are rebuilt with their badges: entries of parents that are gone would pile up for the whole run.
    private static void ForgetGoneParents(Dictionary<Transform, UiBadge> badges)
    {
        foreach (var (parent, badge) in badges)
        {
            if (parent.SceneObject.IsDestroyed || badge.IsDestroyed)
            {
                badges.Remove(parent);
            }
        }
    }
}
