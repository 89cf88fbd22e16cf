using ZanKit.Views;

namespace VS2.DevTools;

/// <summary>The templates of the developer tools; their scenes join only for testers (<see cref="DevToolScenes"/>).</summary>
public static class DevToolsTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<DebugPanel>();
        ViewTemplates.Register<DebugRListCell>();
        ViewTemplates.Register<DebugCardListCell>();
        ViewTemplates.Register<DebugPromptView>();
        ViewTemplates.Register<DebugImportArchivePopView>();
        ViewTemplates.Register<DebugAudioPanel>();
        ViewTemplates.Register<DebugFlyResAni>();
    }
}
