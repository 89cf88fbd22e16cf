using ZanKit.Views;

namespace VS2.Audio;

/// <summary>The template of the game's clip set.</summary>
public static class AudioTemplates
{
    public static void Register() => ViewTemplates.Register<AudioData>();
}
