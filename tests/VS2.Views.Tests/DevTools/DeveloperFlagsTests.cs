using Engine.Scene;
using VS2.DevTools;
using ZanKit.Core;

namespace VS2.Views.Tests.DevTools;

/// <summary>The testers' switches and log console: kept by the application's restart, off and absent again in a new process.</summary>
public sealed class DeveloperFlagsTests : ViewFixture
{
    [Fact]
    public void WhatATesterSetOutlivesARestartButNotTheProcess()
    {
        SceneObject console;
        using (Host.Loop.Build())
        {
            console = new SceneObject("Console");
        }

        DebugPanel.ShowSkipBoxAniButton = true;
        DebugPanel.AutoCompleteAd = true;
        DebugPanel.GoLogPanel = console;

        ZanRun.Restart();
        var afterRestart = (DebugPanel.ShowSkipBoxAniButton, DebugPanel.AutoCompleteAd, DebugPanel.GoLogPanel);
        ZanRun.StartNew();

        Assert.Equal((true, true, console), afterRestart);
        Assert.Equal((false, false, (SceneObject?)null), (DebugPanel.ShowSkipBoxAniButton, DebugPanel.AutoCompleteAd, DebugPanel.GoLogPanel));
    }
}
