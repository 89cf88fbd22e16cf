namespace Engine.Ui.Layout;

/// <summary>A component that places its children; refreshed before each draw and raycast, cheap when unchanged.</summary>
public interface ILayoutGroup
{
    void RefreshLayout();
}
