using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.MainTab;

/// <summary>A panel whose feature opens on a later planet: the locked notice stands in for its content until then.</summary>
public abstract class UiLockedMainTabPanelView : UiMainTabPanelView
{
    [TemplateRef]
    public UiPanelLockedView LockedView { get; set; } = null!;

    /// <summary>The notice (naming <paramref name="unlockLv"/>) while locked, else the content.</summary>
    protected void ShowLocked(bool locked, int unlockLv)
    {
        if (locked && LockedView.UnlockLv != unlockLv)
        {
            LockedView.SetupView(unlockLv);
        }

        LockedView.SceneObject.SetActive(locked);
        GoContent.SetActive(!locked);
    }
}
