namespace Engine.Platform;

/// <summary>Hands a checked link to the desktop; true when it was handed over.</summary>
public interface IUrlOpener
{
    bool Open(Uri link);
}
