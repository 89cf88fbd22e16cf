namespace Engine.Audio;

/// <summary>Output groups with their own gain and mute.</summary>
public enum AudioGroup
{
    Music,
    Effects,
}
