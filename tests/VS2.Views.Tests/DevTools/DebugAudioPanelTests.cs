/*
 * Opens the sound chooser over a recording audio device and checks what it lists, what it
 * preselects and what a choice changes. Panel and tests meet in the AudioData of the AudioManager
 * singleton: a test sets or reads the clip in use there, and the recorded voices tell whether
 * something sounded.
 */
using Engine.Audio;
using VS2.Audio;
using VS2.DevTools;

namespace VS2.Views.Tests.DevTools;

/// <summary>The sound chooser: it opens silently, shows the clips in use and sets what is chosen.</summary>
public sealed class DebugAudioPanelTests : ViewFixture
{
    private readonly RecordingAudioBackend _device = new();

    public DebugAudioPanelTests()
    {
        Host.Loop.Feature<AudioSystem>().UseBackend(_device);
    }

    private static AudioData Data => AudioManager.Instance.AudioData;

    [Fact]
    public void ItOpensWithoutThePopUpSound()
    {
        // Creates the manager and steps once first, so that a voice started by its own start-up is
        // not blamed on the pop-up.
        _ = AudioManager.Instance;
        Step();
        var before = _device.Voices.Count;

        PopOut<DebugAudioPanel>();

        Assert.Equal(before, _device.Voices.Count);
    }

    [Fact]
    public void EachDropdownListsItsClipsAndShowsTheOneInUse()
    {
        // The last clip is chosen because index 0 is also the fallback and would prove little.
        Data.UsingSfxTap = Data.SfxTapList[^1];

        var panel = PopOut<DebugAudioPanel>();

        Assert.Equal(Data.SfxTapList.Select(c => c.Name), panel.DdTapScreen.Options.Select(o => o.Text));
        Assert.Equal(Data.SfxTapList.Count - 1, panel.DdTapScreen.Value);
        Assert.Equal(Data.SfxBtnClickList.Select(c => c.Name), panel.DdBtnMainTab.Options.Select(o => o.Text));
    }

    [Theory]
    [InlineData(new[] { "a", "b", "a" }, "a", 2)]
    [InlineData(new[] { "a", "b", "c" }, "b", 1)]
    [InlineData(new[] { "a", "b" }, "z", 0)]
    [InlineData(new[] { "a", "b" }, null, 0)]
    public void TheOptionShownIsTheLastWithTheClipsNameElseTheFirst(string[] names, string? current, int expected)
    {
        // List and current clip are built separately, so they match by name and not by reference;
        // "a" in a, b, a gives 2 because the later match wins.
        var list = names.Select(Clip).ToList();

        Assert.Equal(expected, DebugAudioPanel.SelectedIndex(list, current is null ? null : Clip(current)));
    }

    [Fact]
    public void ChoosingAClipSetsItAndAMusicChoicePlaysAtOnce()
    {
        var panel = PopOut<DebugAudioPanel>();
        Tap(panel.DdUpgrade);
        // Options are named by zero-based index, so Count - 1 is the last one.
        Tap("Option " + (Data.SfxBtnUpgradeList.Count - 1));
        Assert.Same(Data.SfxBtnUpgradeList[^1], Data.UsingSfxBtnUpgrade);

        Tap(panel.DdBgm);
        Tap("Option " + (Data.BgmList.Count - 1));
        Step();

        Assert.Same(Data.BgmList[^1], Data.UsingBgm);
        Assert.Same(Data.BgmList[^1], AudioManager.Instance.CurrentMusicClip);
    }

    private static AudioClip Clip(string name) => new(name, [0f]);
}
