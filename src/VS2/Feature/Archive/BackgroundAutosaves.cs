using ZanKit.Core;

namespace VS2.Feature.Archive;

/// <summary>The program's choice to store autosaves off the main thread; it holds for the whole process.</summary>
internal sealed class BackgroundAutosaves : IOutlivesRestart
{
    public bool On { get; set; }

    public AutosaveWriter Writer { get; } = new();
}
