using VS2.Shell;
using ZanKit.Views;

namespace ScreenTour;

/// <summary>States of the running game that stops wait for.</summary>
internal static class GameScreens
{
    /// <summary>The gameplay scene is set up with a game.</summary>
    public static bool GameplayShown() => ZanScene.CurrentScene is GamePlayScene { Game: not null };

    /// <summary>The current scene has no pop-up open.</summary>
    public static bool NoPopUpOpen() => ZanScene.CurrentScene is { PopOuts.Count: 0 };

    /// <summary>A T lives in the scene, wherever it hangs (an overlay above the pop-ups, a pop-up).</summary>
    public static bool Exists<T>()
        where T : Engine.Scene.Component
    {
        var found = new List<T>();
        foreach (var root in Engine.Hosting.EngineLoop.Current.Roots)
        {
            root.GetComponentsInChildren(found);
        }

        return found.Exists(view => !view.IsDestroyed);
    }
}
