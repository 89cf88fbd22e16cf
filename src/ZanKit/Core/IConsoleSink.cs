namespace ZanKit.Core;

/// <summary>The platform console's three channels.</summary>
public interface IConsoleSink
{
    void Write(string message);

    void WriteWarning(string message);

    void WriteError(string message);
}
