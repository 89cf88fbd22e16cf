using Engine.Scene;
using Engine.Scenes;
using ZanKit.Services.Logging;

namespace VS2.Shell;

/// <summary>Sends the player to the first scene when a later scene was opened without the application object.</summary>
public sealed class StartFromInitScene : Component
{
    protected override void Start()
    {
        base.Start();
        if (App.Instance is not null)
        {
            return;
        }

        Log.Debug($"Could not found {typeof(App).FullName}, start from scene 0");
        SceneManager.LoadScene(0);
    }
}
