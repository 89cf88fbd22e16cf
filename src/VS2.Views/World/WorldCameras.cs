namespace VS2.Views.World;

/// <summary>Priorities of the world's camera objects.</summary>
public static class WorldCameras
{
    /// <summary>A cut-scene's camera outranks the layouts' while it lasts.</summary>
    public const int CutScenePriority = 100;
}
