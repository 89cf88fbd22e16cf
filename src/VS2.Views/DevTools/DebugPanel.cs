using Engine.Ui.Diagnostics;
using Engine.Ui.Templates;

namespace VS2.DevTools;

public sealed partial class DebugPanel
{
    /// <summary>Whether the log console exists and is on show.</summary>
    public static bool IsLogPanelShown => GoLogPanel is { ActiveSelf: true };

    /// <summary>The log console's switch: the first time it builds the console, kept for the process; then shows or hides it.</summary>
    public static void OnTglLogPanelValueChanged(bool on)
    {
        var console = GoLogPanel;
        if (console is null)
        {
            if (!TemplateRegistry.Contains(LogConsole.TemplateName))
            {
                TemplateRegistry.Register(LogConsole.TemplateName, LogConsole.Build);
            }

            console = TemplateRegistry.Instantiate(LogConsole.TemplateName);
            GoLogPanel = console;
        }

        console.SetActive(on);
    }
}
