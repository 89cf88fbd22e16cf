namespace ZanKit.Core;

/// <summary>Plain lines to standard output, warnings and errors to standard error.</summary>
public sealed class StandardConsoleSink : IConsoleSink
{
    public void Write(string message) => Console.Out.WriteLine(message);

    public void WriteWarning(string message) => Console.Error.WriteLine(message);

    public void WriteError(string message) => Console.Error.WriteLine(message);
}
