namespace Engine.Ui.Layout;

/// <summary>What a position is measured in: an interface object's (screen pixels) or the 3D world's.</summary>
public enum PointSpace
{
    Interface,
    World,
}
