/*
 * Builds the object tree for one region's building list and returns the view with its template
 * references filled in. Two groups hang from the stretched root, one with the scrolling cells and
 * the special cards cell, the other with the lock notice and unlock progress; the view later
 * switches between them. No game data is bound here, so SetupView has to run before the list has
 * anything to show.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Ui.Layout;
using Engine.Ui.Sprites;
using Engine.Ui.Style;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Building;

public sealed partial class UiBuildingListView : IViewTemplate<UiBuildingListView>
{
    /// <summary>The space between two cells.</summary>
    public const float CellSpacing = 6f;

    /// <summary>Fills its parent: the scrolling cells while the region is active, the notice of what activates it otherwise.</summary>
    public static UiBuildingListView BuildTemplate()
    {
        var root = new SceneObject(nameof(UiBuildingListView), null, new RectTransform());
        ((RectTransform)root.Transform).StretchToParent();

        var unlocked = UiBuilder.Stretched(root, "GroupUnlocked");
        var scroll = UiBuilder.ScrollList(UiBuilder.Stretched(unlocked.SceneObject, "Buildings"), CellSpacing);
        var list = scroll.SceneObject.AddComponent<ZanUiListView>();
        list.Content = scroll.Content!.SceneObject;
        // The single prototype, built inside the scroll content; GetCell instantiates it once per
        // building, so a change to it reaches the cells of the whole list.
        list.CellPrototypes = [UiBuildingListCellView.Build(list.Content).SceneObject];

        var locked = LockedNotice.Build(root, SpriteLibrary.Load(InterfaceIcons.Lock));
        var view = root.AddComponent<UiBuildingListView>();
        view.GoGroupUnlocked = unlocked.SceneObject;
        view.GoGroupLocked = locked.Root;
        view.TextUnlockCond = locked.Message;
        view.UiUnlockProgress = UiFactoryUnlockProgress.Build(locked.Root, new Vector2(0.5f, 0.25f), Vector2.Zero);
        view.ListView = list;
        view.ScrollRect = scroll;
        view.UiSpecialCardsCell = UiBuildingSpecialCardsCellView.Build(unlocked.SceneObject);
        return view;
    }
}
