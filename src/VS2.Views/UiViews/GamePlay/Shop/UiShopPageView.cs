using Engine.Ui.Layout;
using Engine.Ui.Widgets;
using VS2.Feature.Context;
using VS2.Infos;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Shop;

/// <summary>
/// A shop page that can bring one of its sections to the top. A request while the page is hidden waits as the
/// pending section, replaced by a later one, and is carried out the next time the page is shown.
/// </summary>
public abstract class UiShopPageView : ZanView
{
    private SDShop.EType _goType;

    protected UiShopPageView() => _goType = NoSection;

    [TemplateRef] public ScrollRect ScrollRect { get; set; } = null!;

    public Game? Game { get; private set; }

    /// <summary>The section waiting for the page to be shown; <see cref="NoSection"/> when none.</summary>
    public SDShop.EType PendingSection => _goType;

    /// <summary>The type that stands for no pending section.</summary>
    protected abstract SDShop.EType NoSection { get; }

    public virtual void GoModuleByType(SDShop.EType type)
    {
        if (SceneObject.ActiveInHierarchy && Enabled && Game is not null)
        {
            StartScroll(type);
        }
        else
        {
            _goType = type;
        }
    }

    protected void SetupPage(Game game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Game = game;
    }

    /// <summary>The section a type scrolls to; null scrolls to the top.</summary>
    protected abstract RectTransform? SectionOf(SDShop.EType type);

    protected virtual void OnShown()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Game is null)
        {
            return;
        }

        OnShown();
        if (_goType != NoSection)
        {
            StartScroll(_goType);
            _goType = NoSection;
        }
    }

    /// <summary>Asks for a section as the tutorial does, kept until the page is shown.</summary>
    protected void SetPending(SDShop.EType type) => _goType = type;

    private void StartScroll(SDShop.EType type)
    {
        StopAllRoutines();
        StartRoutine(ShopScroll.ScrollTo(ScrollRect, SectionOf(type)));
    }
}
