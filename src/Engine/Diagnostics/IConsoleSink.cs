namespace Engine.Diagnostics;

/// <summary>Where the engine console's lines go.</summary>
public interface IConsoleSink
{
    void Write(ConsoleLevel level, string message);
}
